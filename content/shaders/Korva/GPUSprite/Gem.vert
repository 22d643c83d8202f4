#include "Korva/GPUSprite/Slot.glsl"
#include "Korva/GemLight.glsl"

uniform vec4 _PRS_Gem[250];
uniform vec4 _SizeAlpha_Gem[250]; // alpha (negative when hidden), width, height, light angle

out vec2 vUv;
flat out vec4 vLayersAndAlpha;

void main()
{
    vec4 look = _SizeAlpha_Gem[slotIndex()];
    vUv = aUv;
    vLayersAndAlpha = vec4(layersAt(look.w), look.x);
    gl_Position = look.x > 0.0 ? placed(aPosition.xy * look.yz, _PRS_Gem[slotIndex()]) : NOWHERE;
}
