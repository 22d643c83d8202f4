// A pill that fills the target, polished like a cabochon: a vertical gradient, a thread of light inside the top edge
// and a soft shade inside the bottom one.

uniform vec4 _halfDim; // width and height in pixels, roundness (0..1), softness of the edge in pixels
uniform vec4 _topColor;
uniform vec4 _bottomColor;

in vec2 vUv;

// Negative inside.
float distanceToEdge(vec2 point, vec2 halfSize, float radius)
{
    vec2 corner = abs(point) - halfSize + radius;
    return length(max(corner, 0.0)) + min(max(corner.x, corner.y), 0.0) - radius;
}

void main()
{
    vec2 halfSize = 0.5 * floor(_halfDim.xy);
    vec2 point = (2.0 * vUv - 1.0) * halfSize;
    float thickness = min(halfSize.x, halfSize.y);
    float radius = thickness * _halfDim.z;
    float edge = distanceToEdge(point, halfSize, radius);

    // What a copy of the shape leaves uncovered when it is moved down or up is a crescent along the edge.
    float bevel = max(0.075 * thickness, 1.0);
    float light = smoothstep(-bevel, 0.6 * bevel, distanceToEdge(point + vec2(0.0, bevel), halfSize, radius));
    float shade = smoothstep(-bevel, bevel, distanceToEdge(point - vec2(0.0, 1.7 * bevel), halfSize, radius));
    light *= smoothstep(0.4, 0.9, vUv.y);
    shade *= smoothstep(0.4, 0.9, 1.0 - vUv.y);

    vec4 color = mix(_bottomColor, _topColor, vUv.y);
    float brightness = max(color.r, max(color.g, color.b));
    color.rgb = mix(color.rgb, vec3(1.0), 0.42 * light * brightness);
    color.rgb *= mix(vec3(1.0), 0.62 + 0.2 * color.rgb, shade);

    float softness = max(0.5 * _halfDim.w, 0.001);
    float coverage = 1.0 - smoothstep(-softness, softness, edge + 0.1 * softness);
    fragColor = premultiply(color) * coverage;
}
