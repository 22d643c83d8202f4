// A gem's picture is 16 layers, its light turned a little further in each.

const float LAYERS = 16.0;

// Mipmaps chosen the usual way would blur the facets away.
const float SHARPENING = -0.7;

uniform float frameIndex; // the spin that all gems share, in turns

// The two layers that the light of a gem stands between, and how far it is on its way to the second.
vec3 layersAt(float ownTurns)
{
    float frame = fract(frameIndex + ownTurns) * LAYERS;
    float first = min(floor(frame), LAYERS - 1.0);
    return vec3(first, mod(first + 1.0, LAYERS), frame - first);
}

// The one mipmap level that serves a whole gem; change is how far its uv moves from one pixel to the next.
float levelFor(sampler2DArray picture, vec2 change)
{
    return max(0.0, round(log2(length(change) * float(textureSize(picture, 0).x)) + SHARPENING));
}

vec4 gemColor(sampler2DArray picture, vec2 uv, vec3 layers, float level)
{
    vec4 first = textureLod(picture, vec3(uv, layers.x), level);
    return mix(first, textureLod(picture, vec3(uv, layers.y), level), layers.z);
}
