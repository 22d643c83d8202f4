#include "Korva/GemPicture.glsl"

uniform sampler2DArray _MainTex;

in vec2 vUv;
flat in vec4 vLayersAndAlpha;

void main()
{
    fragColor = gemColor(_MainTex, vUv, vLayersAndAlpha.xyz, levelAt(_MainTex, vUv)) * vLayersAndAlpha.w;
}
