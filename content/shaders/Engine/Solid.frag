in vec4 vTint;

void main()
{
    fragColor = vTint;
}
