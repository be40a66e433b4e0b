uniform float _EdgeSharpness;
uniform float _ScreenWidth;
uniform float _ScreenHeight;

// Moves each pixel away from the mean of its four neighbours, one screen pixel away.
void main()
{
    vec2 texel = vec2(1.0 / max(1.0, _ScreenWidth), 1.0 / max(1.0, _ScreenHeight));
    vec4 centre = texture(texture0, fragTexCoord);
    vec4 around = texture(texture0, fragTexCoord + vec2(texel.x, 0.0)) + texture(texture0, fragTexCoord - vec2(texel.x, 0.0))
        + texture(texture0, fragTexCoord + vec2(0.0, texel.y)) + texture(texture0, fragTexCoord - vec2(0.0, texel.y));
    vec4 sharpened = centre + (centre * 4.0 - around) * (0.25 * _EdgeSharpness);
    finalColor = clamp(vec4(sharpened.rgb, centre.a), 0.0, 1.0);
}
