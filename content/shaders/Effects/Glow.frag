// Light from a greyscale sprite: black takes the particle's colour and white stays white-hot.

// How much of the background a particle hides. A little keeps its hue readable over something bright.
const float COVER = 0.35;

uniform sampler2D _MainTex;

in vec2 vUv;
in vec4 vColor;

void main()
{
    vec4 texel = texture(_MainTex, vUv);
    vec3 light = texel.rgb + vColor.rgb * (texel.a - texel.rgb);
    fragColor = vec4(light, texel.a * COVER) * vColor.a;
}
