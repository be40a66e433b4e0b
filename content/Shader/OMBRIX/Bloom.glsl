uniform float _PassIndex;
uniform vec4 _Params;
uniform sampler2D _MainTexLowMip;
uniform sampler2D _BloomBlitTex;
uniform sampler2D _BloomMaskTex;
uniform float BloomIntensity;
uniform vec4 BloomTint;
uniform float _BloomMaskStrength;
uniform float _HasMainTexLowMip;
uniform float _HasBloomBlitTex;
uniform float _HasBloomMaskTex;

// What of a colour is brighter than the threshold, clamped to what an 8-bit target keeps.
vec4 threshold(vec3 colour)
{
    vec3 rgb = min(colour, vec3(_Params.y));
    float brightness = max(rgb.r, max(rgb.g, rgb.b));
    float knee = _Params.w;
    float soft = clamp(brightness - _Params.z + knee, 0.0, 2.0 * knee);
    soft = soft * soft / (4.0 * knee + 0.00001);
    float contribution = max(soft, brightness - _Params.z) / max(brightness, 0.0001);
    return clamp(vec4(rgb * contribution, 1.0), 0.0, 1.0);
}

// 0 threshold, 1 four-tap down-sample, 2 copy, 3 up-sample with the lower mip, 4 composite over the scene.
// A source of the destination's size (the threshold's, the copy's and the up-sample's own level, the composite's
// scene) is read texel for texel: the same colours as a filtered read at the texel's centre, for much less work on a
// software rasterizer.
void main()
{
    vec2 uv = fragTexCoord;
    ivec2 texel = ivec2(gl_FragCoord.xy);
    int pass = int(_PassIndex + 0.5);
    if (pass == 0)
    {
        finalColor = threshold(texelFetch(texture0, texel, 0).rgb);
    }
    else if (pass == 1)
    {
        vec2 t = _SourceSize.zw;
        finalColor = (texture(texture0, uv + vec2(-t.x, -t.y)) + texture(texture0, uv + vec2(t.x, -t.y))
            + texture(texture0, uv + vec2(-t.x, t.y)) + texture(texture0, uv + vec2(t.x, t.y))) * 0.25;
    }
    else if (pass == 2)
    {
        finalColor = texelFetch(texture0, texel, 0);
    }
    else if (pass == 3)
    {
        vec4 high = texelFetch(texture0, texel, 0);
        finalColor = _HasMainTexLowMip > 0.5 ? mix(high, texture(_MainTexLowMip, uv), _Params.x) : high;
    }
    else
    {
        vec4 bloom = texture(texture0, uv);
        vec4 scene = _HasBloomBlitTex > 0.5 ? texelFetch(_BloomBlitTex, texel, 0) : vec4(0.0);
        float mask = _HasBloomMaskTex > 0.5 ? texture(_BloomMaskTex, uv).r : 1.0;
        float through = 1.0 + (mask - 1.0) * _BloomMaskStrength;
        finalColor = clamp(vec4(scene.rgb + bloom.rgb * BloomTint.rgb * (BloomIntensity * through), scene.a), 0.0, 1.0);
    }
}
