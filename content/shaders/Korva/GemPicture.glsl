// Mipmaps chosen the usual way would blur the facets away.
const float SHARPENING = -0.7;

// One whole mipmap level serves a gem: blending two would double the cost on a software renderer.
float levelAt(sampler2DArray picture, vec2 uv)
{
    return max(0.0, round(log2(length(dFdx(uv)) * float(textureSize(picture, 0).x)) + SHARPENING));
}

// Fades between the two layers that layersAt gives.
vec4 gemColor(sampler2DArray picture, vec2 uv, vec3 layers, float level)
{
    vec4 first = textureLod(picture, vec3(uv, layers.x), level);
    return mix(first, textureLod(picture, vec3(uv, layers.y), level), layers.z);
}
