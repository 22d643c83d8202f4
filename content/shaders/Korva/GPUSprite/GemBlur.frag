#include "Korva/GemLayers.glsl"

const int TAPS = 9;

uniform sampler2DArray _MainTex;
uniform float _BlurAlphaArray[TAPS];

in vec2 vUv;
flat in vec4 vLayersAndAlpha;
flat in vec2 vStreak;

void main()
{
    // A gem at rest goes round the loop once. A software renderer would pay for both sides of a branch.
    bool isMoving = vStreak != vec2(0.0);
    int taps = isMoving ? TAPS : 1;
    float level = levelFor(_MainTex, dFdx(vUv));
    vec4 sum = vec4(0.0);
    for (int tap = 0; tap < taps; tap++)
    {
        vec2 uv = vUv + vStreak * (float(tap) / float(TAPS - 1) - 0.5);
        float weight = isMoving ? _BlurAlphaArray[tap] : 1.0;
        sum += gemColor(_MainTex, uv, vLayersAndAlpha.xyz, level) * (uv == clamp(uv, 0.0, 1.0) ? weight : 0.0);
    }
    fragColor = sum * vLayersAndAlpha.w;
}
