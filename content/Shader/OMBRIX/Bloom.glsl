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

// The thresholded pair of pairs that ends at twice the place: texels 2x − 1 and 2x in each direction (edges repeated).
// Where a level is half the source, its 4 × 4 texels, which pass 5's four taps weigh equally, are four such pairs of
// pairs, those ending at x and x + 1: their average, read where the four meet.
vec4 thresholdedPairs(ivec2 texel)
{
    ivec2 last = ivec2(_SourceSize.xy) - 1;
    ivec2 a = clamp(texel * 2 - 1, ivec2(0), last);
    ivec2 b = clamp(texel * 2, ivec2(0), last);
    return (threshold(texelFetch(texture0, a, 0).rgb) + threshold(texelFetch(texture0, ivec2(b.x, a.y), 0).rgb)
        + threshold(texelFetch(texture0, ivec2(a.x, b.y), 0).rgb) + threshold(texelFetch(texture0, b, 0).rgb)) * 0.25;
}

// 0 threshold, 1 four-tap down-sample, 2 copy, 3 up-sample with the lower mip, 4 composite over the scene, 5 the
// threshold and the four-tap down-sample in one, 6 the bloom alone, which the target adds to the scene it holds, 7
// that bloom where the mask lets all of it through (a mask nothing was drawn into stays white), read without the mask,
// 8 the thresholded pairs of pairs into a destination one larger than half the source, 9 the average of the four of
// them that meet at each pixel's far corner, into a destination one smaller than the source: 8 then 9 draw 5 into a
// destination of half the source's size with each source texel thresholded once, not four times. 10 is 3 with the
// composite's tint and intensity already applied and no alpha, where that product lies within 0 … 1 (the target would
// clamp the composite's addition there anyway); 11 adds such a ready bloom as it stands: the full-size composite then
// reads and writes only, and the product is worked out for the level's quarter of the pixels.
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
        finalColor = thresholdedPairs(texel);
    }
    else if (pass == 9)
    {
        finalColor = texture(texture0, (gl_FragCoord.xy + 0.5) * _SourceSize.zw);
    }
    else if (pass == 11)
    {
        finalColor = vec4(texture(texture0, uv).rgb, 0.0);
    }
    else if (pass == 10)
    {
        vec4 high = texelFetch(texture0, texel, 0);
        vec3 level = _HasMainTexLowMip > 0.5 ? mix(high.rgb, texture(_MainTexLowMip, uv).rgb, _Params.x) : high.rgb;
        finalColor = vec4(level * BloomTint.rgb * BloomIntensity, 0.0);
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
