using Korva.Engine.Timing;
using Korva.Engine.Tweening;

namespace Korva.Engine.Particles;

/// <summary>
/// Gives birth to particles and moves them until they die. It runs in the late update, so that births follow what
/// the frame's tweens have moved. Disabling it ends its emission and its particles.
/// </summary>
public sealed class ParticleSystem : Component
{
    private readonly Random _random = Host.Current.Random;
    private Particle[] _particles = [];
    private int _count;
    private float _time;
    private float _birthsDue;
    private Vector2? _lastPosition;
    private bool _owesStopNotice;

    /// <summary>Raised in the first late update in which a system that has played emits and holds nothing.</summary>
    public event Action? Stopped;

    /// <summary>The seconds that one cycle of emission lasts.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; }
    public float StartDelay { get; set; }
    public bool PlayOnEnable { get; set; }
    public int MaxParticles { get; init; } = 128;
    public SimulationSpace SimulationSpace { get; set; }
    public Transform? CustomSpace { get; set; }

    /// <summary>Births a second.</summary>
    public float EmissionRate { get; set; }

    public List<Burst> Bursts { get; init; } = [];
    public EmissionShape Shape { get; init; } = new();
    public ParticleMotion Motion { get; init; } = new();

    public FloatRange StartLifetime { get; set; } = 1;
    public FloatRange StartSpeed { get; set; }
    public FloatRange StartSize { get; set; } = 10;
    public FloatRange StartRotation { get; set; }
    public FloatRange StartSpin { get; set; }

    /// <summary>A gradient here is read at the share of the cycle that has passed at the birth.</summary>
    public ColorRange StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the start colour.</summary>
    public ColorRange ColorOverLifetime { get; set; } = Color.White;

    /// <summary>Multiplies the start size.</summary>
    public Curve? SizeOverLifetime { get; set; }

    /// <summary>The live particles, oldest first. They may be changed in place.</summary>
    public Span<Particle> Particles => _particles.AsSpan(0, _count);

    public bool IsEmitting { get; private set; }

    /// <summary>True while the system emits or still holds particles.</summary>
    public bool IsPlaying => IsEmitting || _count > 0;

    public ParticleRenderer Renderer =>
        Object.Get<ParticleRenderer>() ?? throw new InvalidOperationException($"'{Object}' draws no particles.");

    public override int ExecutionOrder => 100;

    internal Matrix3x2 SpaceToWorld => SimulationSpace switch
    {
        SimulationSpace.Local => Transform.LocalToWorld,
        SimulationSpace.Custom when CustomSpace is not null => CustomSpace.LocalToWorld,
        _ => Matrix3x2.Identity,
    };

    /// <summary>Starts emitting, unless the system already does or is disabled. Live particles stay.</summary>
    public void Play()
    {
        if (IsEmitting || !IsActiveAndEnabled)
            return;

        IsEmitting = true;
        _owesStopNotice = true;
        _time = -StartDelay;
        _birthsDue = 0;
        _lastPosition = null;
    }

    /// <summary>Stops emitting. Live particles finish their lives.</summary>
    public void Stop() => IsEmitting = false;

    /// <summary>Adds a particle as it is given, unless it has no time to live or the system is full.</summary>
    public void Emit(in Particle particle)
    {
        if (_count == MaxParticles || particle.Age >= particle.Lifetime)
            return;

        if (_particles.Length == 0)
            _particles = new Particle[MaxParticles];

        _particles[_count++] = particle;
        _owesStopNotice = true;
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisabled()
    {
        Stop();
        _count = 0;
    }

    protected internal override void OnLateUpdate()
    {
        if (!_owesStopNotice)
            return;

        var seconds = Clock.DeltaTime;
        Age(seconds);
        if (IsEmitting)
            RunEmission(seconds);
        if (IsPlaying)
            return;

        _owesStopNotice = false;
        Stopped?.Invoke();
    }

    private void Age(float seconds)
    {
        var survivors = 0;
        foreach (ref var particle in Particles)
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
                continue;

            Motion.Move(ref particle, seconds);
            _particles[survivors++] = particle;
        }

        _count = survivors;
    }

    private void RunEmission(float seconds)
    {
        var from = MathF.Max(_time, 0);
        _time += seconds;
        if (_time <= 0)
            return;

        var loops = Loop && Duration > 0;
        var to = loops ? _time : MathF.Min(_time, Duration);
        var toSpace = LocalToSpace();
        EmitSteadily(from, to, toSpace);
        EmitBursts(from, _time, loops, toSpace);
        if (loops)
            _time %= Duration;
        else if (_time >= Duration)
            Stop();
    }

    /// <summary>Spreads a frame's births over its time and the path travelled, so that they do not clump.</summary>
    private void EmitSteadily(float from, float to, Matrix3x2 toSpace)
    {
        var position = toSpace.Translation;
        var lastPosition = _lastPosition ?? position;
        _lastPosition = position;
        _birthsDue += EmissionRate * (to - from);
        var births = Math.Min((int)_birthsDue, MaxParticles);
        _birthsDue %= 1;
        for (var i = 0; i < births; i++)
        {
            var share = (i + 0.5f) / births;
            toSpace.Translation = Vector2.Lerp(lastPosition, position, share);
            GiveBirth(float.Lerp(from, to, share), toSpace);
        }
    }

    private void EmitBursts(float from, float to, bool loops, in Matrix3x2 toSpace)
    {
        foreach (var burst in Bursts)
        {
            var due = loops && burst.Time < from ? burst.Time + Duration : burst.Time;
            if (due < from || due >= to)
                continue;

            for (var left = MathF.Min(MathF.Round(burst.Count), MaxParticles); left > 0; left--)
                GiveBirth(burst.Time, toSpace);
        }
    }

    private void GiveBirth(float time, in Matrix3x2 toSpace)
    {
        var (position, direction) = Shape.Draw(_random, time);
        Emit(new Particle
        {
            Position = Vector2.Transform(position, toSpace),
            Velocity = Vector2.TransformNormal(direction * StartSpeed.Draw(_random), toSpace),
            Size = StartSize.Draw(_random) * MathF.Sqrt(MathF.Abs(toSpace.GetDeterminant())),
            Rotation = StartRotation.Draw(_random),
            Spin = StartSpin.Draw(_random),
            Color = StartColor.Evaluate(MathUtil.InverseLerp(0, Duration, time), _random.NextSingle()),
            Lifetime = StartLifetime.Draw(_random),
            Variation = _random.NextSingle(),
        });
    }

    private Matrix3x2 LocalToSpace() =>
        SimulationSpace != SimulationSpace.Local && Matrix3x2.Invert(SpaceToWorld, out var worldToSpace)
            ? Transform.LocalToWorld * worldToSpace
            : Matrix3x2.Identity;
}
