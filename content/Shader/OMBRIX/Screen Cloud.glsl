uniform vec4 _Color;
uniform float _Fade;
uniform vec4 _PlayerPos;

// Mixes towards _Color by _Fade, most at the top, in soft bands drifting with the player's ground position.
void main()
{
    vec2 uv = fragTexCoord;
    float bands = 0.75 + 0.25 * sin((uv.x + _PlayerPos.x * 0.01) * 12.566371 + (uv.y + _PlayerPos.y * 0.01) * 6.2831853);
    float amount = clamp(_Fade * uv.y * bands, 0.0, 1.0);
    vec4 colour = texture(texture0, uv);
    finalColor = clamp(vec4(mix(colour.rgb, _Color.rgb, amount), colour.a), 0.0, 1.0);
}
