#include "Korva/GemPicture.glsl"

const int TAPS = 9;

uniform sampler2DArray _MainTex;
uniform float _BlurAlphaArray[TAPS];

in vec2 vUv;
flat in vec4 vLayersAndAlpha;
flat in vec2 vStreak;

// The fade between two layers would be lost in a streak, so it takes the nearer one alone.
vec4 streakColor(vec3 layers, float level)
{
    float layer = layers.z < 0.5 ? layers.x : layers.y;
    vec4 sum = vec4(0.0);
    for (int tap = 0; tap < TAPS; tap++)
    {
        vec2 uv = vUv + vStreak * (float(tap) / float(TAPS - 1) - 0.5);
        sum += textureLod(_MainTex, vec3(uv, layer), level) * (uv == clamp(uv, 0.0, 1.0) ? _BlurAlphaArray[tap] : 0.0);
    }
    return sum;
}

void main()
{
    vec3 layers = vLayersAndAlpha.xyz;
    float level = levelAt(_MainTex, vUv);
    vec4 color = vStreak == vec2(0.0) ? gemColor(_MainTex, vUv, layers, level) : streakColor(layers, level);
    fragColor = color * vLayersAndAlpha.w;
}
