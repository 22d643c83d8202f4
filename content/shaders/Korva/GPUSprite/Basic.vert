#include "Korva/GPUSprite/Slot.glsl"

uniform vec4 _PRS_Basic[250];
uniform vec4 _SizeAlpha_Basic[250]; // shown, alpha, width, height
uniform vec4 _Uv_Basic[250]; // the part of the texture: left, bottom, width, height

out vec2 vUv;
flat out float vAlpha;

void main()
{
    vec4 look = _SizeAlpha_Basic[slotIndex()];
    vec4 part = _Uv_Basic[slotIndex()];
    vUv = part.xy + aUv * part.zw;
    vAlpha = min(look.x * look.y, 1.0);
    gl_Position = vAlpha > 0.0 ? placed(aPosition.xy * look.zw, _PRS_Basic[slotIndex()]) : NOWHERE;
}
