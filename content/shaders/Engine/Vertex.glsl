// What every vertex shader starts with.

layout(location = 0) in vec3 aPosition; // in the world; z is whatever the mesh put there
layout(location = 1) in vec2 aUv;       // (0, 0) is the bottom left
layout(location = 2) in vec4 aColor;    // straight alpha

uniform vec4 uView;

vec4 worldToClip(vec2 world)
{
    return vec4(world * uView.xy + uView.zw, 0.0, 1.0);
}
