uniform sampler2D _CameraDepthTexture;
uniform vec4 _ProjectionParams;
uniform float _Time;
uniform float _FOG_ENABLE;
uniform float _FADE_SKY;
uniform float _FOG_MIX_ADD;
uniform float _FOG_MIX_BLEND;
uniform float _CLOUDSHADOW_ENABLE;
uniform float _LinearGrad;
uniform float _LinearOffs;
uniform float _DepthFogFalloff;
uniform float _DepthFogDensity;
uniform float _FogBlendFactor;
uniform vec4 _FogColor;
uniform vec4 _SkyColor;
uniform float _CloudShadowSize;
uniform vec4 _CloudShadowMoveSpeed;
uniform vec4 _CloudShadowColor;

float eyeDepth(float depth)
{
    float near = _ProjectionParams.y, far = _ProjectionParams.z;
    if (far <= near) return 0.0;
    float ndc = depth * 2.0 - 1.0;
    return 2.0 * near * far / (far + near - ndc * (far - near));
}

void main()
{
    vec4 colour = texture(texture0, fragTexCoord);
    float depth = texture(_CameraDepthTexture, fragTexCoord).r;
    if (_FOG_ENABLE > 0.5)
    {
        float nearness = clamp(eyeDepth(depth) * _LinearGrad + _LinearOffs, 0.0, 1.0);
        float amount = clamp(pow(1.0 - nearness, max(_DepthFogFalloff, 0.01)) * _DepthFogDensity, 0.0, 1.0);
        vec3 tint = (depth >= 0.99999 && _FADE_SKY > 0.5) ? _SkyColor.rgb : _FogColor.rgb;
        if (_FOG_MIX_ADD > 0.5) colour.rgb += tint * amount;
        else if (_FOG_MIX_BLEND > 0.5) colour.rgb = mix(colour.rgb, tint, amount * _FogBlendFactor);
        else colour.rgb *= mix(vec3(1.0), tint, amount);
    }
    if (_CLOUDSHADOW_ENABLE > 0.5)
    {
        vec2 pixel = fragTexCoord * _SourceSize.xy;
        float u = (pixel.x + _CloudShadowMoveSpeed.x * _Time) * _CloudShadowSize;
        float v = (pixel.y + _CloudShadowMoveSpeed.y * _Time) * _CloudShadowSize;
        float bands = 0.5 + 0.5 * sin(u * 6.2831853) * sin(v * 6.2831853);
        float shade = smoothstep(0.3, 0.7, bands);
        colour.rgb = mix(colour.rgb, colour.rgb * _CloudShadowColor.rgb, shade);
    }
    finalColor = clamp(colour, 0.0, 1.0);
}
