uniform float _RgbSplitOffset;
uniform float _RgbSplitRadius;

// Red from the right and blue from the left, by up to _RgbSplitOffset pixels at _RgbSplitRadius from the centre.
void main()
{
    float reach = clamp(distance(fragTexCoord, vec2(0.5)) / max(_RgbSplitRadius, 0.0001), 0.0, 1.0);
    vec2 shift = vec2(_RgbSplitOffset * reach * _SourceSize.z, 0.0);
    vec4 centre = texture(texture0, fragTexCoord);
    finalColor = clamp(vec4(texture(texture0, fragTexCoord + shift).r, centre.g, texture(texture0, fragTexCoord - shift).b, centre.a), 0.0, 1.0);
}
