#include "Korva/GemLight.glsl"
#include "Korva/GemPicture.glsl"

uniform sampler2DArray _DataTex;

in vec2 vUv;
in vec4 vColor; // red is the gem's own light offset, in turns

void main()
{
    fragColor = gemColor(_DataTex, vUv, layersAt(vColor.r), levelAt(_DataTex, vUv)) * clamp(vColor.a, 0.0, 1.0);
}
