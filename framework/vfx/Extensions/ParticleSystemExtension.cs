/*
 * Gives particle systems short setters that write straight to their properties, where a value
 * stays until something overwrites it. That matters for pooled effects, which come back with their
 * last user's values. Several setters share one target: those for the starting colour all replace
 * StartColor, so the last call wins. Colours over a particle's life go through WithColors, which
 * carries the alpha keys across. Setters with an includeChildren flag run through Apply, and
 * WaitUntilDisappearance is a routine that polls a list of systems.
 */
using Korva.Engine.Particles;
using Korva.Engine.Rendering;
using Korva.Engine.Timing;

namespace Korva.VFX;

/// <summary>The setters with which effects fit their particle systems to a colour, a size or a layer.</summary>
public static class ParticleSystemExtension
{
    extension(ParticleSystem system)
    {
        public void SetEmissionRate(float rate) => system.EmissionRate = rate;

        public void SetParticleEmissionRateOverTime(int value) => system.EmissionRate = value;

        public void SetStartColor(Color color) => system.StartColor = color;

        public void SetStartColor(Color minColor, Color maxColor) => system.SetTwoColors(minColor, maxColor);

        public void SetColor(Color color) => system.StartColor = color;

        // SetRandomColor and the two-colour SetStartColor both end here, so a change to this range
        // reaches all three.
        public void SetTwoColors(Color min, Color max) => system.StartColor = ColorRange.Between(min, max);

        public void SetRandomColor(Color min, Color max) => system.SetTwoColors(min, max);

        // Replaces the starting colour, not the run of colours over a particle's life, which
        // SetColorOverLifetime sets.
        public void SetGradient(Gradient gradient) => system.StartColor = gradient;

        public void SetTwoGradient(Gradient min, Gradient max) => system.StartColor = ColorRange.Between(min, max);

        public ColorRange GetStartingColorGradient() => system.StartColor;

        public void SetStartingColorGradient(ColorRange startColor) => system.StartColor = startColor;

        /// <summary>Replaces the colours that particles pass through; their fade stays.</summary>
        public void SetColorOverLifetime(IEnumerable<(Color Color, float Time)> timedColors) =>
            system.ColorOverLifetime = system.ColorOverLifetime.MaxGradient.WithColors(timedColors);

        /// <summary>Gives each particle its own blend of two runs of colours; their fade stays.</summary>
        public void SetColorOverLifetime(
            IEnumerable<(Color Color, float Time)> minTimedColors,
            IEnumerable<(Color Color, float Time)> maxTimedColors) =>
            system.ColorOverLifetime = ColorRange.Between(
                system.ColorOverLifetime.MinGradient.WithColors(minTimedColors),
                system.ColorOverLifetime.MaxGradient.WithColors(maxTimedColors));

        /// <summary>Sparkles that start between a gem's colour and a much paler one, and end white.</summary>
        public void SetGemSparkleGradients(Color color) =>
            system.SetGemSparkleGradients(color, color.ColorParticleMinInHSV().ColorParticleMinInHSV());

        // Call this after ParticleStyle.AddTo, which assigns ColorOverLifetime and would wipe
        // these colours. From the one-colour overload, max has been paled twice: saturation 0.8
        // and value 0.4 become 0.72 and 0.6, then 0.648 and 0.9, with value capped at 1.
        public void SetGemSparkleGradients(Color min, Color max) =>
            system.SetColorOverLifetime([(min, 0.4f), (Color.White, 0.8f)], [(max, 0.4f), (Color.White, 0.8f)]);

        // The style's size curve multiplies this over the particle's life: a start size of 2 under
        // Glow's curve, 0.75 to 1, grows from 1.5 to 2.
        public void SetStartSizeMinMax(FloatRange size) => system.StartSize = size;

        public void SetParticleMinMaxSpeeds(float minSpeed, float maxSpeed) =>
            system.StartSpeed = new FloatRange(minSpeed, maxSpeed);

        public void SetParticleMinMaxLifeTimes(float minLifeTime, float maxLifeTime) =>
            system.StartLifetime = new FloatRange(minLifeTime, maxLifeTime);

        public void SetParticleSpeedModifierMultiplier(float multiplier) => system.Motion.SpeedModifier = multiplier;

        public void SetParticleLimitVelocityOverLifeTime(float value) => system.Motion.SpeedLimit = value;

        /// <summary>Emits from a mesh that is scaled evenly, by the size's width alone.</summary>
        public void SetMesh(Mesh? mesh, Vector2 size)
        {
            system.Shape.Mesh = mesh;
            system.SetShapeScale(size.X);
        }

        // Switches the shape's kind along with the mesh, whereas SetMesh leaves the kind as it was
        // and sets the scale.
        public void SetShapeMesh(Mesh? mesh) => (system.Shape.Kind, system.Shape.Mesh) = (ShapeKind.Mesh, mesh);

        public void SetShapeScale(Vector2 scale) => system.Shape.Scale = scale;

        public void SetShapeScale(float scale) => system.Shape.Scale = new Vector2(scale);

        public void SetShapePosition(Vector2 position) => system.Shape.Position = position;

        public void SetShapeRotation(float degrees) => system.Shape.Rotation = degrees;

        public void SetShapeRadius(float size, bool includeChildren = false) =>
            Apply(system, includeChildren, each => each.Shape.Radius = size);

        public void SetCollisionStatus(bool status, bool includeChildren = false) =>
            Apply(system, includeChildren, each => each.Motion.Collides = status);

        public void SetVelocityOverLifeTimeStatus(bool status, bool includeChildren = false) =>
            Apply(system, includeChildren, each => each.Motion.HasVelocityOverLifetime = status);

        public void SetTrailStatus(bool status, bool includeChildren = false) =>
            Apply(system, includeChildren, each => each.Renderer.HasTrails = status);

        public void SetSortingLayer(string layerName, bool includeChildren = false) =>
            Apply(system, includeChildren, each => each.Renderer.SortingLayer = layerName);

        public void SetMaskable(MaskInteraction maskInteraction, bool includeChildren = false) =>
            Apply(system, includeChildren, each => each.Renderer.MaskInteraction = maskInteraction);

        // Reaches this system's own renderer only and sets the order too; SetSortingLayer can
        // include children but leaves their order alone.
        public void SetDepth(string layerName, int sortingOrder) =>
            (system.Renderer.SortingLayer, system.Renderer.SortingOrder) = (layerName, sortingOrder);
    }

    /// <summary>The gradient with other colour keys and the same alpha keys.</summary>
    public static Gradient WithColors(this Gradient gradient, IEnumerable<(Color Color, float Time)> timedColors) =>
        new(timedColors, gradient.AlphaKeys);

    /// <summary>A routine that calls back once none of the systems is playing.</summary>
    public static IEnumerable<Wait> WaitUntilDisappearance(this IReadOnlyList<ParticleSystem> systems, Action callback)
    {
        // The check comes before the first wait, so an empty list, or one where nothing plays,
        // calls back in the routine's first step. A system played again while another still runs
        // prolongs the wait.
        while (systems.Any(system => system.IsPlaying))
            yield return Wait.NextFrame;

        callback();
    }

    /// <summary>
    /// With includeChildren the change also runs on systems below this one's object; without it, on
    /// this system alone.
    /// </summary>
    private static void Apply(ParticleSystem system, bool includeChildren, Action<ParticleSystem> change)
    {
        foreach (var each in includeChildren ? system.Object.GetAllInChildren<ParticleSystem>(true) : [system])
            change(each);
    }
}
