#include "Korva/GPUSprite/Slot.glsl"
#include "Korva/GemLight.glsl"

uniform vec4 _PRS_GemBlur[250];
uniform vec4 _SizeAlpha_GemBlur[250]; // alpha (negative when hidden), width, height, light angle
uniform vec4 _BlurData_GemBlur[250];  // the streak, in the world
uniform float _ShortestStreak;

out vec2 vUv;
flat out vec4 vLayersAndAlpha;
flat out vec2 vStreak; // in uv

void main()
{
    vec4 prs = _PRS_GemBlur[slotIndex()];
    vec4 look = _SizeAlpha_GemBlur[slotIndex()];
    vec2 streak = _BlurData_GemBlur[slotIndex()].xy;
    bool isMoving = length(streak) > _ShortestStreak && prs.w != 0.0;
    vStreak = isMoving ? clamp(turned(streak, -prs.z) / (look.yz * prs.w), -1.0, 1.0) : vec2(0.0);

    // The quad grows to hold the streak.
    vec2 corner = aPosition.xy * (1.0 + abs(vStreak));
    vUv = corner + 0.5;
    vLayersAndAlpha = vec4(layersAt(look.w), look.x);
    gl_Position = look.x > 0.0 ? placed(corner * look.yz, prs) : NOWHERE;
}
