#include "Korva/GPUSprite/Slot.glsl"

uniform vec4 _Alphas_Emboss[1000]; // shown, alpha

out vec2 vUv;
flat out float vAlpha;

void main()
{
    vec4 look = _Alphas_Emboss[slotIndex()];
    vUv = aUv;
    vAlpha = min(look.x * look.y, 1.0);
    gl_Position = vAlpha > 0.0 ? worldToClip(aPosition.xy) : NOWHERE;
}
