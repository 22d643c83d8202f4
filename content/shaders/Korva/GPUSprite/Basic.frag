uniform sampler2D _MainTex;

in vec2 vUv;
flat in float vAlpha;

void main()
{
    fragColor = texture(_MainTex, vUv) * vAlpha;
}
