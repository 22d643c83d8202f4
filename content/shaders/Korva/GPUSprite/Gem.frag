#include "Korva/GemLayers.glsl"

uniform sampler2DArray _MainTex;

in vec2 vUv;
flat in vec4 vLayersAndAlpha;

void main()
{
    fragColor = gemColor(_MainTex, vUv, vLayersAndAlpha.xyz, levelFor(_MainTex, dFdx(vUv))) * vLayersAndAlpha.w;
}
