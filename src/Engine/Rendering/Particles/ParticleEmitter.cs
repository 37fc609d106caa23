using System.Buffers;

namespace Cobbleholm.Engine;

/// <summary>Throws particles along its object's up axis, in a burst, a stream or both.</summary>
public sealed class ParticleEmitter : Renderer, IAfterCopy
{
    private static readonly Color[] White = [Color.White];

    /// <summary>Shared with the original that it was copied from, until either changes one.</summary>
    [Setting, Shared]
    private Settings _settings = Settings.Defaults;

    /// <summary>
    /// Lent by the shared store of arrays while particles fly, and given back when the last is gone: a copy that
    /// bursts once and ends costs no array of its own.
    /// </summary>
    private Particle[] _particles = [];
    private int _count;

    /// <summary>
    /// Lent when first drawn, and given back when it is switched off: an effect that nobody sees, as any with no
    /// window, needs none.
    /// </summary>
    private Mesh? _mesh;
    private float _time;
    private float _owed;
    private bool _simulated;

    public ParticleEmitter() => CastShadows = false;

    public ParticleShape Shape
    {
        get => _settings.Shape;
        set => Own().Shape = value;
    }

    public bool PlayOnEnable
    {
        get => _settings.PlayOnEnable;
        set => Own().PlayOnEnable = value;
    }

    /// <summary>Seconds that one play emits for.</summary>
    public float Duration
    {
        get => _settings.Duration;
        set => Own().Duration = value;
    }

    public bool Looping
    {
        get => _settings.Looping;
        set => Own().Looping = value;
    }

    /// <summary>Particles thrown at the start of each play or loop.</summary>
    public int Burst
    {
        get => _settings.Burst;
        set => Own().Burst = value;
    }

    /// <summary>Particles per second while it emits.</summary>
    public float Rate
    {
        get => _settings.Rate;
        set => Own().Rate = value;
    }

    public int MaxParticles
    {
        get => _settings.MaxParticles;
        set => Own().MaxParticles = value;
    }

    public FloatRange Lifetime
    {
        get => _settings.Lifetime;
        set => Own().Lifetime = value;
    }

    public FloatRange Speed
    {
        get => _settings.Speed;
        set => Own().Speed = value;
    }

    public FloatRange Size
    {
        get => _settings.Size;
        set => Own().Size = value;
    }

    /// <summary>Degrees that a throw may lean from the up axis; 180 is every direction.</summary>
    public float Spread
    {
        get => _settings.Spread;
        set => Own().Spread = value;
    }

    /// <summary>The size of the box that particles start in.</summary>
    public Vector3 Area
    {
        get => _settings.Area;
        set => Own().Area = value;
    }

    /// <summary>Downward, in units per second squared; negative rises.</summary>
    public float Gravity
    {
        get => _settings.Gravity;
        set => Own().Gravity = value;
    }

    /// <summary>How quickly speed is lost, per second.</summary>
    public float Drag
    {
        get => _settings.Drag;
        set => Own().Drag = value;
    }

    /// <summary>The fastest turn, in degrees per second.</summary>
    public float Spin
    {
        get => _settings.Spin;
        set => Own().Spin = value;
    }

    /// <summary>Each particle takes one of these. Clones share it: assign another to change it.</summary>
    public Color[] Colors
    {
        get => _settings.Colors;
        set => Own().Colors = value;
    }

    public Gradient? ColorOverLifetime
    {
        get => _settings.ColorOverLifetime;
        set => Own().ColorOverLifetime = value;
    }

    /// <summary>Without one, particles shrink away over the last third of their life.</summary>
    public Curve? SizeOverLifetime
    {
        get => _settings.SizeOverLifetime;
        set => Own().SizeOverLifetime = value;
    }

    /// <summary>Whether thrown particles stay behind, rather than moving and scaling with the object.</summary>
    public bool WorldSpace
    {
        get => _settings.WorldSpace;
        set => Own().WorldSpace = value;
    }

    public bool RealTime
    {
        get => _settings.RealTime;
        set => Own().RealTime = value;
    }

    /// <summary>Destroys its object when a play is over and the last particle is gone.</summary>
    public bool DestroyWhenDone
    {
        get => _settings.DestroyWhenDone;
        set => Own().DestroyWhenDone = value;
    }

    public bool IsEmitting { get; private set; }
    public bool IsPlaying => IsEmitting || ParticleCount > 0;
    public int ParticleCount => _count;

    internal override Matrix4x4 Placement => WorldSpace ? Matrix4x4.Identity : Transform.WorldMatrix;
    internal override bool FacesCamera => ParticleCount > 0;
    private protected override Material DefaultMaterial => ParticleLooks.Of(Shape);

    /// <summary>Starts emitting from the beginning; particles in the air fly on.</summary>
    public void Play(bool withChildren = true) => Visit(withChildren, static emitter => emitter.Begin());

    /// <summary>Stops emitting; particles in the air fly on.</summary>
    public void Stop(bool withChildren = true) =>
        Visit(withChildren, static emitter => emitter.IsEmitting = false);

    public void Clear()
    {
        GiveBackParticles();
        Invalidate();
    }

    public void Emit(int count) => Emit(count, Transform.Position);

    /// <summary>Throws particles from a point in the world, whether or not it is playing.</summary>
    public void Emit(int count, Vector3 position)
    {
        if (!IsShown)
            return;
        var origin = WorldSpace ? position : Transform.InverseTransformPoint(position);
        var turn = WorldSpace ? Transform.Rotation : Quaternion.Identity;
        // Room for a burst at once, rather than in doublings.
        MakeRoom(Math.Min(_count + count, MaxParticles));
        for (var i = 0; i < count && _count < MaxParticles; i++)
            _particles[_count++] = NewParticle(ParticleSimulation.Current.Random, origin, turn);
        if (!_simulated)
            ParticleSimulation.Current.Add(this);
        _simulated = true;
        Invalidate();
    }

    /// <summary>Moves on by one frame, and says whether there is more to do.</summary>
    internal bool Advance()
    {
        var seconds = RealTime ? Time.UnscaledDelta : Time.Delta;
        MoveParticles(seconds);
        if (IsEmitting)
            EmitFor(seconds);
        if (_count == 0)
            GiveBackParticles();
        Invalidate();
        if (DestroyWhenDone && !IsPlaying)
            SceneObject.Destroy();
        return _simulated = IsPlaying;
    }

    internal override Mesh BuildMesh(Camera? camera)
    {
        _mesh ??= ParticleSimulation.Current.LendMesh();
        _mesh.Clear();
        var facing = camera?.Transform.Rotation ?? Quaternion.Identity;
        if (!WorldSpace)
            facing = Quaternion.Conjugate(Transform.Rotation) * facing;
        for (var i = 0; i < _count; i++)
            AddToMesh(_particles[i], facing);
        return _mesh;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Begin();
    }

    protected override void OnDisable()
    {
        IsEmitting = false;
        GiveBackParticles();
        // Once its drawing has let go of the mesh.
        base.OnDisable();
        if (_mesh is not null)
            ParticleSimulation.Current.TakeBack(_mesh);
        _mesh = null;
    }

    private static Vector3 InCube(Random random) =>
        new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) - new Vector3(0.5f);

    /// <summary>Every emitter on the object after <paramref name="after"/>, or all of them without it.</summary>
    private static void VisitOn(SceneObject holder, ParticleEmitter? after, Action<ParticleEmitter> action)
    {
        var isPast = after is null;
        foreach (var component in holder.OtherComponents)
        {
            if (isPast && component is ParticleEmitter emitter)
                action(emitter);
            isPast |= ReferenceEquals(component, after);
        }
    }

    private static void VisitBelow(Transform parent, Action<ParticleEmitter> action)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            VisitOn(parent.Children[i].SceneObject, after: null, action);
            VisitBelow(parent.Children[i], action);
        }
    }

    /// <remarks>
    /// With the children come the emitters after it on its own object: the layers of an effect lie on one object, as
    /// a copy of each layer's object of its own took an object and a transform more at every hit.
    /// </remarks>
    private void Visit(bool withChildren, Action<ParticleEmitter> action)
    {
        action(this);
        if (!withChildren)
            return;
        VisitOn(SceneObject, after: this, action);
        VisitBelow(Transform, action);
    }

    private void Begin()
    {
        (IsEmitting, _time, _owed) = (IsShown, 0, 0);
        Emit(Burst);
    }

    private void EmitFor(float seconds)
    {
        _time += seconds;
        _owed += Rate * seconds;
        Emit((int)_owed);
        _owed %= 1;
        if (_time < Duration)
            return;
        (IsEmitting, _time) = (Looping, 0);
        if (Looping)
            Emit(Burst);
    }

    private void MoveParticles(float seconds)
    {
        var kept = MathF.Exp(-Drag * seconds);
        // Those that live on close up in one pass, in their order: a burst of many ends in the same frame.
        var particles = _particles.AsSpan(0, _count);
        var alive = 0;
        for (var i = 0; i < particles.Length; i++)
        {
            ref var particle = ref particles[i];
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity - Vector3.UnitY * (Gravity * seconds)) * kept;
            particle.Position += particle.Velocity * seconds;
            if (particle.Age < particle.Lifetime)
                particles[alive++] = particle;
        }
        _count = alive;
    }

    private void MakeRoom(int needed)
    {
        if (_particles.Length >= needed)
            return;
        var larger = ArrayPool<Particle>.Shared.Rent(needed);
        _particles.AsSpan(0, _count).CopyTo(larger);
        var count = _count;
        GiveBackParticles();
        (_particles, _count) = (larger, count);
    }

    private void GiveBackParticles()
    {
        if (_particles.Length > 0)
            ArrayPool<Particle>.Shared.Return(_particles);
        (_particles, _count) = ([], 0);
    }

    private Particle NewParticle(Random random, Vector3 origin, Quaternion turn)
    {
        var up = float.Lerp(1, MathF.Cos(float.DegreesToRadians(Spread)), random.NextSingle());
        var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        var outward = MathF.Sqrt(MathF.Max(0, 1 - up * up));
        return new Particle
        {
            Position = origin + Vector3.Transform(InCube(random) * Area, turn),
            Velocity =
                Vector3.Transform(new Vector3(cos * outward, up, sin * outward), turn) * Speed.Draw(random),
            Axis = (InCube(random) + new Vector3(0.001f)).Normalized,
            Spin = float.DegreesToRadians(Spin) * (random.NextSingle() * 2 - 1),
            Lifetime = MathF.Max(0.01f, Lifetime.Draw(random)),
            Size = Size.Draw(random),
            Color = Colors[random.Next(Colors.Length)],
        };
    }

    private void AddToMesh(in Particle particle, Quaternion facing)
    {
        var life = particle.Age / particle.Lifetime;
        var size = particle.Size * (SizeOverLifetime?.Evaluate(life) ?? MathF.Min(1, (1 - life) * 3));
        var color = particle.Color * (ColorOverLifetime?.Evaluate(life) ?? Color.White);
        var angle = particle.Spin * (particle.Age + 1);
        if (Shape == ParticleShape.Chip)
        {
            _mesh!.AddBox(
                particle.Position,
                new Vector3(size),
                Quaternion.CreateFromAxisAngle(particle.Axis, angle),
                color
            );
            return;
        }
        var turn = facing * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        _mesh!.AddFace(
            particle.Position,
            Vector3.Transform(Vector3.UnitX, turn) * (size / 2),
            Vector3.Transform(Vector3.UnitY, turn) * (size / 2),
            color
        );
    }

    void IAfterCopy.OnCopied() => _settings.IsShared = true;

    /// <summary>Its own settings, copied from the shared ones before the first change.</summary>
    private Settings Own()
    {
        if (_settings.IsShared)
            _settings = _settings.Copy();
        return _settings;
    }

    /// <summary>
    /// What does not change from one play of an effect to the next: the copies of an effect, made at every hit, share
    /// it with their original rather than each carry it.
    /// </summary>
    private sealed class Settings
    {
        public static readonly Settings Defaults = new() { IsShared = true };

        /// <summary>Whether more than one emitter holds it, so that a change must first make a copy.</summary>
        public bool IsShared;

        public ParticleShape Shape;
        public bool PlayOnEnable;
        public float Duration = 0.1f;
        public bool Looping;
        public int Burst;
        public float Rate;
        public int MaxParticles = 400;
        public FloatRange Lifetime = (0.5f, 0.8f);
        public FloatRange Speed = (2, 4);
        public FloatRange Size = (0.12f, 0.22f);
        public float Spread = 45;
        public Vector3 Area;
        public float Gravity;
        public float Drag;
        public float Spin = 240;
        public Color[] Colors = White;
        public Gradient? ColorOverLifetime;
        public Curve? SizeOverLifetime;
        public bool WorldSpace = true;
        public bool RealTime;
        public bool DestroyWhenDone;

        public Settings Copy()
        {
            var copy = (Settings)MemberwiseClone();
            copy.IsShared = false;
            return copy;
        }
    }

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public Vector3 Axis;
        public float Spin;
        public float Age;
        public float Lifetime;
        public float Size;
        public Color Color;
    }
}
