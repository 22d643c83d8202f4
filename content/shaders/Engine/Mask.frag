// Lets only the pixels that belong to a mask's shape reach the stencil.

uniform sampler2D _MainTex;

in vec2 vUv;

void main()
{
    if (texture(_MainTex, vUv).a < 0.5)
        discard;
    fragColor = vec4(1.0);
}
