// Each pass reads a row of taps, across or upward, that the code works out: the first shrinks the capture as it blurs
// it across, and the last dims the result as much as it is told, so that a popup stands out against it. A pass's
// number less the first one's is the row's length: each length is compiled with as many reads as it has.

#define FIRST_ROW_PASS 100
#define MOST_TAPS 32
#define TAPS (PASS - FIRST_ROW_PASS)

uniform sampler2D _MainTex;
uniform vec4 _Taps[MOST_TAPS]; // x: offset in uv along _Direction, y: weight
uniform vec4 _Direction; // xy: across or upward; z: how much of the shade to lay over the result
uniform vec4 _Shade;

in vec2 vUv;

void main()
{
    vec3 sum = vec3(0.0);
    for (int i = 0; i < TAPS; i++)
        sum += texture(_MainTex, vUv + _Direction.xy * _Taps[i].x).rgb * _Taps[i].y;
    float vignette = smoothstep(0.2, 0.75, length(vUv - 0.5));
    fragColor = vec4(mix(sum, _Shade.rgb, (_Shade.a + 0.2 * vignette) * _Direction.z), 1.0);
}
