using Korva.Engine.Particles;
using Korva.Engine.Rendering;
using Korva.Engine.Tweening;

namespace Korva.VFX;

/// <summary>
/// How one kind of particle looks over its life, whatever emits it. The effects share these, which is what makes
/// them look like one family.
/// </summary>
/// <param name="SpriteName">A greyscale sprite: its black takes the particle's colour, its white stays white.</param>
/// <param name="Size">Multiplies the start size over the particle's life.</param>
/// <param name="Fade">The opacity over the particle's life.</param>
public sealed record ParticleStyle(string SpriteName, Curve Size, Gradient Fade)
{
    private static readonly Curve s_twinkle =
        new(new(0, 0, 9), new(0.18f, 1), new(0.48f, 0.6f), new(0.64f, 0.8f), new(1, 0));
    private static readonly Curve s_pop = new(new(0, 0, 9), new(0.2f, 1), new(0.6f, 0.85f, -0.8f), new(1, 0, -3));
    private static readonly Curve s_blink = new(new(0, 0, 5), new(0.3f, 1), new(1, 0, -0.8f));
    private static readonly Curve s_swell = new(new(0, 0.3f, 2), new(1, 1));
    private static readonly Gradient s_lateFade = Gradient.Fade((1, 0.7f), (0, 1));
    private static readonly Gradient s_breath = Gradient.Fade((0, 0), (1, 0.3f), (0.8f, 0.55f), (0, 1));
    private static readonly Gradient s_flash = Gradient.Fade((0, 0), (1, 0.08f), (0.45f, 0.45f), (0, 1));

    /// <summary>The warm gold of stars.</summary>
    public static ColorRange Gold { get; } = ColorRange.Between(Color.Hex(0xFFA81E), Color.Hex(0xFFD447));

    /// <summary>A cool white, for sparkles that no gem colours.</summary>
    public static ColorRange Ice { get; } = ColorRange.Between(Color.Hex(0x6FB0FF), Color.Hex(0xD6EAFF));

    /// <summary>A four-point sparkle that twinkles twice.</summary>
    public static ParticleStyle Sparkle { get; } =
        new("vfx/sparkle", s_twinkle, s_lateFade) { Rotation = new(-12, 12) };

    /// <summary>The long, thin flash of a facet that catches the light.</summary>
    public static ParticleStyle Glint { get; } = new("vfx/glint", s_blink, s_lateFade) { Spin = new(-50, 50) };

    /// <summary>A tumbling five-point star.</summary>
    public static ParticleStyle Star { get; } =
        new("vfx/star", s_pop, s_lateFade) { Rotation = new(0, 72), Spin = new(-160, 160) };

    /// <summary>A tumbling splinter of crystal.</summary>
    public static ParticleStyle Shard { get; } = Star with { SpriteName = "vfx/shard", Rotation = new(0, 360) };

    /// <summary>A speck of glowing dust.</summary>
    public static ParticleStyle Mote { get; } = new("vfx/mote", s_pop, s_lateFade);

    /// <summary>A soft pool of light that breathes in and out.</summary>
    public static ParticleStyle Glow { get; } = new("vfx/glow", Curve.Linear(0.75f, 1), s_breath);

    public static ParticleStyle Smoke { get; } =
        new("vfx/smoke", s_swell, s_breath) { Rotation = new(0, 360), Spin = new(-40, 40) };

    /// <summary>A sudden bright core with a level streak.</summary>
    public static ParticleStyle Flare { get; } = new("vfx/flare", s_swell, s_flash);

    /// <summary>A ripple of light that spreads and thins.</summary>
    public static ParticleStyle Ring { get; } = new("vfx/ring", s_swell, s_flash);

    /// <summary>A beam from the particle outwards, four times as long as its size.</summary>
    public static ParticleStyle Ray { get; } =
        new("vfx/ray", s_swell, s_flash) { Rotation = new(0, 360), Spin = new(-14, 14) };

    /// <summary>A ray that points the way its particle drifts, and comes and goes slowly.</summary>
    public static ParticleStyle Beam { get; } =
        Ray with { Size = Glow.Size, Fade = s_breath, Rotation = 0, FacesHeading = true };

    /// <summary>The material that turns the greyscale sprites into light.</summary>
    public static Material Light => Host.State<Shared>().Light;

    /// <summary>The cross-section of a glowing trail.</summary>
    public static Sprite Ribbon => Sprite.Load("vfx/ribbon");

    public FloatRange Rotation { get; init; }

    public FloatRange Spin { get; init; }

    public bool FacesHeading { get; init; }

    /// <summary>Gives a system this look and puts it, with its renderer, on a new child of the parent.</summary>
    public ParticleSystem AddTo(SceneObject parent, string name, ParticleSystem system)
    {
        system.SizeOverLifetime = Size;
        system.ColorOverLifetime = Fade;
        system.StartRotation = Rotation;
        system.StartSpin = Spin;
        var child = new SceneObject(name, parent.Transform);
        child.Add(system);
        var sprite = Sprite.Load(SpriteName);
        child.Add(new ParticleRenderer { Sprite = sprite, Material = Light, FacesHeading = FacesHeading });
        return system;
    }

    private sealed class Shared
    {
        public Material Light { get; } = new(Shader.Find("Effects/Glow"));
    }
}
