#include "Korva/GemLayers.glsl"

uniform sampler2DArray _DataTex;

in vec2 vUv;
in vec4 vColor; // red is the gem's own light offset, in turns

void main()
{
    float level = levelFor(_DataTex, dFdx(vUv));
    fragColor = gemColor(_DataTex, vUv, layersAt(vColor.r), level) * clamp(vColor.a, 0.0, 1.0);
}
