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

// The bilinear read of the thresholded source: its four texels around the place, each through the threshold.
vec4 filteredSample(vec2 uv)
{
    vec2 place = uv * _SourceSize.xy - 0.5;
    vec2 low = floor(place);
    vec2 f = place - low;
    ivec2 last = ivec2(_SourceSize.xy) - 1;
    ivec2 a = clamp(ivec2(low), ivec2(0), last);
    ivec2 b = clamp(ivec2(low) + 1, ivec2(0), last);
    vec4 bottom = mix(threshold(texelFetch(texture0, a, 0).rgb), threshold(texelFetch(texture0, ivec2(b.x, a.y), 0).rgb), f.x);
    vec4 top = mix(threshold(texelFetch(texture0, ivec2(a.x, b.y), 0).rgb), threshold(texelFetch(texture0, b, 0).rgb), f.x);
    return mix(bottom, top, f.y);
}

// Pass 5 where the destination is exactly half the source: each tap's bilinear read lies halfway between two texels
// in each direction, so the four taps together weigh the 4 × 4 texels around the place equally (edges repeated); read
// so, texel for texel without the weights, it costs a quarter less.
vec4 halvingRow(int x0, int x1, int x2, int x3, int y)
{
    return threshold(texelFetch(texture0, ivec2(x0, y), 0).rgb) + threshold(texelFetch(texture0, ivec2(x1, y), 0).rgb)
        + threshold(texelFetch(texture0, ivec2(x2, y), 0).rgb) + threshold(texelFetch(texture0, ivec2(x3, y), 0).rgb);
}

vec4 halvingFilteredSample(ivec2 texel)
{
    ivec2 last = ivec2(_SourceSize.xy) - 1;
    ivec2 o = texel * 2;
    int x0 = max(o.x - 1, 0), x1 = min(o.x, last.x), x2 = min(o.x + 1, last.x), x3 = min(o.x + 2, last.x);
    int y0 = max(o.y - 1, 0), y1 = min(o.y, last.y), y2 = min(o.y + 1, last.y), y3 = min(o.y + 2, last.y);
    return (halvingRow(x0, x1, x2, x3, y0) + halvingRow(x0, x1, x2, x3, y1) + halvingRow(x0, x1, x2, x3, y2) + halvingRow(x0, x1, x2, x3, y3)) * (1.0 / 16.0);
}

// 0 threshold, 1 four-tap down-sample, 2 copy, 3 up-sample with the lower mip, 4 composite over the scene, 5 the
// threshold and the four-tap down-sample in one, 6 the bloom alone, which the target adds to the scene it holds, 7
// that bloom where the mask lets all of it through (a mask nothing was drawn into stays white), read without the mask,
// 8 is 5 into a destination of exactly half the source's size.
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
    else if (pass == 5)
    {
        vec2 t = _SourceSize.zw;
        finalColor = (filteredSample(uv + vec2(-t.x, -t.y)) + filteredSample(uv + vec2(t.x, -t.y))
            + filteredSample(uv + vec2(-t.x, t.y)) + filteredSample(uv + vec2(t.x, t.y))) * 0.25;
    }
    else if (pass == 8)
    {
        finalColor = halvingFilteredSample(texel);
    }
    else if (pass == 7)
    {
        finalColor = vec4(texture(texture0, uv).rgb * BloomTint.rgb * BloomIntensity, 0.0);
    }
    else if (pass == 6)
    {
        vec4 bloom = texture(texture0, uv);
        float mask = _HasBloomMaskTex > 0.5 ? texture(_BloomMaskTex, uv).r : 1.0;
        float through = 1.0 + (mask - 1.0) * _BloomMaskStrength;
        finalColor = vec4(bloom.rgb * BloomTint.rgb * (BloomIntensity * through), 0.0);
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
