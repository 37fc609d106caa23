namespace Client;

/// <summary>Makes each payment larger the longer the player keeps paying the same thing.</summary>
public sealed class Player_DropResourceBooster : Component
{
    [Setting]
    internal float _boostModificator = 15f;

    /// <summary>Seconds without a payment that end a run.</summary>
    [Setting]
    internal float _resetBoostTime = 0.3f;

    [Setting]
    internal int _maxAmount = 10;

    private float _boostResetTimer;
    private float _boostTimer;
    private bool _boostEnabled;
    private int _cacheResetHash;

    protected override void OnEnable() => EndRun();

    protected override void OnFrame()
    {
        if (!_boostEnabled)
            return;
        _boostTimer += Time.Delta;
        _boostResetTimer += Time.Delta;
        if (_boostResetTimer >= _resetBoostTime)
            EndRun();
    }

    /// <summary>Records a payment to the target with that hash code; another target ends the run.</summary>
    public void Boost(int resetHash)
    {
        if (_boostEnabled && resetHash != _cacheResetHash)
            EndRun();
        else
            (_boostEnabled, _cacheResetHash, _boostResetTimer) = (true, resetHash, 0f);
    }

    public int GetMaxAmount() =>
        Maths.Clamp(Maths.RoundToInt(_boostTimer * _boostTimer * _boostModificator), 1, _maxAmount);

    public int GetDropAmount(int required, int available) =>
        Math.Min(GetMaxAmount(), Math.Min(required, available));

    private void EndRun() => (_boostEnabled, _boostTimer, _boostResetTimer) = (false, 0f, 0f);
}
