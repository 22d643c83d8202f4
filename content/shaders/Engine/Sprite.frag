uniform sampler2D _MainTex;

in vec2 vUv;
in vec4 vTint;

void main()
{
    fragColor = texture(_MainTex, vUv) * vTint;
}
