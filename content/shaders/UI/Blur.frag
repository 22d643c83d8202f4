// Pass 0 blurs across as it shrinks the capture. The passes from 100 go on across or upward with the row of taps that
// the code works out, and dim the result as much as they are told, so that a popup stands out against it. The pass
// number less 100 is the row's length: each row is compiled with as many reads as it has.

uniform sampler2D _MainTex;
uniform vec4 _Step; // xy: the distance between two taps of pass 0, in uv
uniform vec4 _Taps[32]; // x: offset in uv along _Direction, y: weight
uniform vec4 _Direction; // xy: across or upward; z: how much of the shade to lay over the result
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

#else

void main()
{
    vec3 sum = vec3(0.0);
    for (int i = 0; i < PASS - 100; i++)
        sum += texture(_MainTex, vUv + _Direction.xy * _Taps[i].x).rgb * _Taps[i].y;
    float vignette = smoothstep(0.2, 0.75, length(vUv - 0.5));
    fragColor = vec4(mix(sum, _Shade.rgb, (_Shade.a + 0.2 * vignette) * _Direction.z), 1.0);
}

#endif
