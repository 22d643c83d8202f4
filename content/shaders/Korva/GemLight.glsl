// A gem's picture is 16 layers, its light turned a little further in each.

const float LAYERS = 16.0;

uniform float frameIndex; // the spin that all gems share, in turns

// The two layers that the light of a gem stands between, and how far it is on its way to the second.
vec3 layersAt(float ownTurns)
{
    float frame = fract(frameIndex + ownTurns) * LAYERS;
    float first = min(floor(frame), LAYERS - 1.0);
    return vec3(first, mod(first + 1.0, LAYERS), frame - first);
}
