// Repeats a texture across a mesh.

uniform sampler2D _MainTex;
uniform vec4 _MainTex_Tiling;

in vec2 vUv;

void main()
{
    fragColor = texture(_MainTex, fract(vUv * _MainTex_Tiling.xy));
}
