// Pass 0 blurs across as it shrinks the capture. Passes 1 and 2 go on across and upward with the rows of taps that
// the code works out, and pass 2 dims the result so that a popup stands out against it.

uniform sampler2D _MainTex;
uniform vec4 _Step; // xy: the distance between two taps of pass 0, in uv
uniform vec4 _Across[32]; // x: offset in uv, y: weight
uniform vec4 _Upward[32];
uniform vec4 _TapCounts; // x: across, y: upward
uniform vec4 _Shade;

in vec2 vUv;

#if PASS == 0

const float Weights[5] = float[](0.2042, 0.1802, 0.1238, 0.0663, 0.0276);

void main()
{
    vec2 stride = vec2(_Step.x, 0.0);
    vec3 sum = texture(_MainTex, vUv).rgb * Weights[0];
    for (int i = 1; i < 5; i++)
    {
        vec2 offset = stride * float(i);
        sum += (texture(_MainTex, vUv + offset).rgb + texture(_MainTex, vUv - offset).rgb) * Weights[i];
    }
    fragColor = vec4(sum, 1.0);
}

#elif PASS == 1

void main()
{
    vec3 sum = vec3(0.0);
    for (int i = 0; i < int(_TapCounts.x); i++)
        sum += texture(_MainTex, vUv + vec2(_Across[i].x, 0.0)).rgb * _Across[i].y;
    fragColor = vec4(sum, 1.0);
}

#else

void main()
{
    vec3 sum = vec3(0.0);
    for (int i = 0; i < int(_TapCounts.y); i++)
        sum += texture(_MainTex, vUv + vec2(0.0, _Upward[i].x)).rgb * _Upward[i].y;
    float vignette = smoothstep(0.2, 0.75, length(vUv - 0.5));
    fragColor = vec4(mix(sum, _Shade.rgb, _Shade.a + 0.2 * vignette), 1.0);
}

#endif
