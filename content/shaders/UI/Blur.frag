// The shrink pass blurs across as it shrinks the capture. The row passes go on across or upward with the row of taps
// that the code works out, and the last of them dims the result as much as it is told, so that a popup stands out
// against it. A row pass's number less the first one's is the row's length: each row is compiled with as many reads
// as it has.

#define SHRINK_PASS 0
#define FIRST_ROW_PASS 100
#define MOST_TAPS 32
#define TAPS (PASS - FIRST_ROW_PASS)

uniform sampler2D _MainTex;
uniform vec4 _Step; // xy: the distance between two taps of the shrink pass, in uv
uniform vec4 _Taps[MOST_TAPS]; // x: offset in uv along _Direction, y: weight
uniform vec4 _Direction; // xy: across or upward; z: how much of the shade to lay over the result
uniform vec4 _Shade;

in vec2 vUv;

#if PASS == SHRINK_PASS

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
    for (int i = 0; i < TAPS; i++)
        sum += texture(_MainTex, vUv + _Direction.xy * _Taps[i].x).rgb * _Taps[i].y;
    float vignette = smoothstep(0.2, 0.75, length(vUv - 0.5));
    fragColor = vec4(mix(sum, _Shade.rgb, (_Shade.a + 0.2 * vignette) * _Direction.z), 1.0);
}

#endif
