// Serves every shader that has no vertex shader of its own.

out vec2 vUv;
out vec4 vColor; // straight alpha
out vec4 vTint;  // premultiplied

void main()
{
    vUv = aUv;
    vColor = aColor;
    float alpha = clamp(aColor.a, 0.0, 1.0);
    vTint = vec4(aColor.rgb * alpha, alpha);
    gl_Position = worldToClip(aPosition.xy);
}
