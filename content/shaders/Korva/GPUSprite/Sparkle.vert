#include "Korva/GPUSprite/Slot.glsl"

uniform vec4 _PRS_Sparkle[500];
uniform vec4 _SizeAlpha_Sparkle[500]; // alpha, width, height

out vec2 vUv;
flat out float vAlpha;

void main()
{
    // The alpha falls evenly through a blink, so it also tells its age: the star opens fast, turns and closes.
    vec4 look = _SizeAlpha_Sparkle[slotIndex()];
    float age = 1.0 - clamp(look.x, 0.0, 1.0);
    float opening = sin(3.14159 * pow(age, 0.6));
    vec4 prs = _PRS_Sparkle[slotIndex()] + vec4(0.0, 0.0, -0.6 * age, 0.0);
    vUv = aUv;
    vAlpha = min(2.5 * look.x, 1.0);
    gl_Position = look.x > 0.0 ? placed(aPosition.xy * look.yz * opening, prs) : NOWHERE;
}
