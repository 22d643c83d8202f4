// Pass 0 blurs across, pass 1 blurs upward, and pass 2 dims the result so that a popup stands out against it.

uniform sampler2D _MainTex;
uniform vec4 _Step; // xy: the distance between two taps, in uv
uniform vec4 _Shade;

in vec2 vUv;

#if PASS == 2

void main()
{
    vec3 blurred = texture(_MainTex, vUv).rgb;
    float vignette = smoothstep(0.2, 0.75, length(vUv - 0.5));
    fragColor = vec4(mix(blurred, _Shade.rgb, _Shade.a + 0.2 * vignette), 1.0);
}

#else

const float Weights[5] = float[](0.2042, 0.1802, 0.1238, 0.0663, 0.0276);

void main()
{
    vec2 stride = PASS == 0 ? vec2(_Step.x, 0.0) : vec2(0.0, _Step.y);
    vec3 sum = texture(_MainTex, vUv).rgb * Weights[0];
    for (int i = 1; i < 5; i++)
    {
        vec2 offset = stride * float(i);
        sum += (texture(_MainTex, vUv + offset).rgb + texture(_MainTex, vUv - offset).rgb) * Weights[i];
    }
    fragColor = vec4(sum, 1.0);
}

#endif
