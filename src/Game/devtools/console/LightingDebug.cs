namespace Client;

/// <summary>Test lights: the scene's sun switched off and on, and lamps switched on one by one.</summary>
public sealed class LightingDebug : Component
{
    [Setting]
    internal SceneObject? _directLight;

    [Setting]
    internal SceneObject[] _pointLights = [];

    private int _currentLight;

    public void SwitchDirectionLight() => _directLight?.SetActive(!_directLight.ActiveSelf);

    /// <summary>Switches the next lamp on; after the last, all go off.</summary>
    public void AddPointLight()
    {
        if (_currentLight >= _pointLights.Length)
        {
            foreach (var light in _pointLights)
                light.SetActive(false);
            _currentLight = 0;
            return;
        }
        _pointLights[_currentLight].SetActive(true);
        _currentLight++;
    }
}
