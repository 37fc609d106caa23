namespace Core;

/// <summary>Tells registered objects, a few times a second, that they have left or entered the view.</summary>
[CreationOrder(-100)]
public sealed class ObjectCulling : Component
{
    /// <summary>Seconds between two tests.</summary>
    [Setting]
    internal float _delay = 0.1f;

    private readonly List<ICullable> _cull = [];
    private Camera _mainCamera = null!;
    private float _currentDelay;

    public static ObjectCulling? Instance { get; set; }

    protected override void OnCreate()
    {
        Instance = this;
        _mainCamera = CameraHandler.GetInstance().mainCamera;
    }

    protected override void OnFrame()
    {
        if (_currentDelay > 0f)
        {
            _currentDelay -= Time.Delta;
            return;
        }

        var frustum = _mainCamera.Frustum;

        // By index: an object that is switched on may create further cullables.
        for (int i = 0; i < _cull.Count; i++)
        {
            var cullable = _cull[i];
            bool isOutside = !cullable.Bounds.WithinFrustum(frustum);
            if (isOutside == cullable.IsCulled)
                continue;

            cullable.Cull(isOutside);
            cullable.IsCulled = isOutside;
        }
        _currentDelay = _delay;
    }

    public void AddObject(ICullable cullable) => _cull.Add(cullable);

    public void RemoveObject(ICullable cullable) => _cull.Remove(cullable);

    public void SetCamewa(Camera camera) => _mainCamera = camera;
}
