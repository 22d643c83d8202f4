// Recolours a grey picture: its black becomes _Color0 and its white _Color1.

uniform sampler2D _MainTex;
uniform vec4 _Color0;
uniform vec4 _Color1;

in vec2 vUv;
in vec4 vTint;

void main()
{
    vec4 picture = texture(_MainTex, vUv);
    float grey = dot(picture.rgb, vec3(0.299, 0.587, 0.114)) / max(picture.a, 0.001);
    fragColor = premultiply(mix(_Color0, _Color1, min(grey, 1.0))) * picture.a * vTint;
}
