uniform float _Offset;

// One Kawase step: the mean of four bilinear samples diagonally at _Offset + 0.5 source pixels.
void main()
{
    vec2 d = (max(_Offset, 0.0) + 0.5) * _SourceSize.zw;
    vec4 sum = texture(texture0, fragTexCoord + vec2(-d.x, -d.y)) + texture(texture0, fragTexCoord + vec2(d.x, -d.y))
        + texture(texture0, fragTexCoord + vec2(-d.x, d.y)) + texture(texture0, fragTexCoord + vec2(d.x, d.y));
    finalColor = sum * 0.25;
}
