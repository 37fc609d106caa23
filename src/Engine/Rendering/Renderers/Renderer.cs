namespace Cobbleholm.Engine;

/// <summary>Something that is drawn. Each of its materials draws the whole of it again.</summary>
public abstract class Renderer : Component, ITransformWatcher
{
    // Replaced whole whenever it changes, so clones share it.
    [Setting, Shared]
    private Material[] _materials = [];

    // What few renderers have, together, so that the many others spend one field on it.
    private OwnLook? _own;
    private Outline? _outline;
    private bool _outlineKnown;
    private bool _shown;

    /// <summary>The first material, shared with whoever else uses it.</summary>
    /// <remarks>
    /// Given the one it has, it changes nothing; given another, a renderer of one material takes the list that the
    /// material keeps of itself: a copy that is handed its own costs no list either.
    /// </remarks>
    public Material? Material
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (value == Material && _materials.Length <= 1)
                return;
            if (value is null)
            {
                Use([]);
                return;
            }
            if (_materials.Length <= 1)
            {
                Use(value.Alone);
                return;
            }
            var materials = new Material[_materials.Length];
            materials[0] = value;
            _materials.AsSpan(1).CopyTo(materials.AsSpan(1));
            Use(materials);
        }
    }

    /// <summary>A copy of the list; assign it to change it.</summary>
    public Material[] Materials
    {
        get => [.. _materials];
        set => Use([.. value]);
    }

    /// <summary>The first material, replaced on first use by a copy that only this renderer has.</summary>
    public Material OwnMaterial
    {
        get
        {
            var own = _own ??= new();
            if (own.Material is null || Material != own.Material)
                Material = own.Material = new Material(Material ?? DefaultMaterial);
            return own.Material;
        }
    }

    /// <summary>Properties that win over those of every material, for this renderer alone.</summary>
    public MaterialProperties Overrides
    {
        get
        {
            var own = _own ??= new();
            if (own.Overrides is null)
                (own.Overrides = new MaterialProperties()).AddUser(this);
            return own.Overrides;
        }
    }

    [Setting]
    public bool CastShadows
    {
        get;
        set => Change(ref field, value);
    } = true;

    [Setting]
    public bool ReceiveShadows
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>The world box around what is drawn.</summary>
    public Bounds Bounds
    {
        get
        {
            var (min, max) = DrawPiece.Enclose(BuildMesh(Camera.Main)?.Bounds ?? default, Placement);
            return new Bounds((min + max) / 2, max - min);
        }
    }

    /// <summary>Its place in the draw list's queue of work, or -1.</summary>
    internal int StaleIndex { get; set; } = -1;

    /// <summary>The first of a chain of pieces, one for each time it is drawn.</summary>
    internal DrawPiece? Pieces { get; set; }

    internal int MaterialCount => Math.Max(1, _materials.Length);
    internal virtual Matrix4x4 Placement => Transform.WorldMatrix;

    /// <summary>Whether its shape follows the camera, and so is built again for every picture.</summary>
    internal virtual bool FacesCamera => false;

    internal Outline? ActiveOutline
    {
        get
        {
            if (!_outlineKnown)
                (_outline, _outlineKnown) = (this is MeshRenderer ? Outline.Over(Transform) : null, true);
            return _outline;
        }
    }

    private protected bool IsShown => _shown;
    private protected abstract Material DefaultMaterial { get; }
    private protected virtual Texture? OwnTexture => null;

    /// <summary>Draws everything once more, over the materials it has or the default one.</summary>
    public void AddMaterial(Material extra) =>
        Materials = _materials.Length > 0 ? [.. _materials, extra] : [DefaultMaterial, extra];

    /// <summary>Takes a copy of the properties as its <see cref="Overrides"/>; null clears them.</summary>
    public void SetOverrides(MaterialProperties? properties)
    {
        if (properties is null)
            _own?.Overrides?.Clear();
        else
            Overrides.CopyFrom(properties);
    }

    void ITransformWatcher.OnTransformChanged() => Invalidate();

    internal abstract Mesh? BuildMesh(Camera? camera);

    internal Surface SurfaceAt(int index) =>
        new(index < _materials.Length ? _materials[index] : DefaultMaterial, _own?.Overrides, OwnTexture);

    internal void Invalidate()
    {
        if (_shown && StaleIndex < 0)
            DrawList.Current.MarkStale(this);
    }

    internal void ForgetOutline()
    {
        _outlineKnown = false;
        Invalidate();
    }

    protected override void OnEnable()
    {
        _shown = true;
        UseMaterials(true);
        Transform.Watch(this);
        ForgetOutline();
    }

    protected override void OnDisable()
    {
        UseMaterials(false);
        _shown = false;
        Transform.Unwatch(this);
        DrawList.Current.Remove(this);
    }

    protected override void OnParentChanged() => ForgetOutline();

    private protected void Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;
        stored = value;
        Invalidate();
    }

    /// <summary>Takes a list that nobody changes: each change makes a new one.</summary>
    private void Use(Material[] materials)
    {
        UseMaterials(false);
        _materials = materials;
        UseMaterials(true);
        Invalidate();
    }

    private void UseMaterials(bool used)
    {
        if (!_shown)
            return;
        foreach (var material in _materials)
            if (used)
                material.AddUser(this);
            else
                material.RemoveUser(this);
    }

    private sealed class OwnLook
    {
        public Material? Material;
        public MaterialProperties? Overrides;
    }
}
