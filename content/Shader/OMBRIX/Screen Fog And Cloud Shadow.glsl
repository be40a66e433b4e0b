uniform sampler2D _CameraDepthTexture;
uniform vec4 _ProjectionParams;
uniform mat4 _InvViewProjection;
uniform float _Time;
uniform float _FOG_ENABLE;
uniform float _FADE_SKY;
uniform float _FOG_MIX_ADD;
uniform float _FOG_MIX_BLEND;
uniform float _CLOUDSHADOW_ENABLE;
uniform float _PLAYER_INTERACTIVE;
uniform float _LinearGrad;
uniform float _LinearOffs;
uniform float _DepthFogFalloff;
uniform float _DepthFogDensity;
uniform float _FogHeightStart;
uniform float _FogHeight;
uniform float _HeightFogFalloff;
uniform float _HeightFogDensity;
uniform sampler2D _FogNoiseTexture;
uniform float _HasFogNoiseTexture;
uniform float _FogNoiseSize1;
uniform float _FogNoiseSize2;
uniform vec4 _FogMoveSpeed;
uniform float _FogNoiseContract;
uniform float _FogNoiseDepthFalloff;
uniform sampler2D _FogLightmap;
uniform float _HasFogLightmap;
uniform vec4 _FogLightmapPosAndSize;
uniform vec4 _FogLightmapColor;
uniform float _FogLightmapFalloff;
uniform vec4 _FogLightmapFalloffMin;
uniform vec4 _PlayerPosAndRadius;
uniform float _InteractiveFalloff;
uniform float _FogBlendFactor;
uniform vec4 _FogColor;
uniform vec4 _SkyColor;
uniform sampler2D _CloudShadowTexture;
uniform float _HasCloudShadowTexture;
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

// x to the power p, 0 for x of 0 (where pow is undefined).
float safePow(float x, float p)
{
    return x > 0.0 ? pow(x, p) : 0.0;
}

vec3 worldOf(vec2 uv, float depth)
{
    vec4 world = vec4(uv * 2.0 - 1.0, depth * 2.0 - 1.0, 1.0) * _InvViewProjection;
    return abs(world.w) < 1e-8 ? vec3(0.0) : world.xyz / world.w;
}

float noiseFactor(vec2 ground, float eye)
{
    float first = texture(_FogNoiseTexture, fract((ground + _FogMoveSpeed.xy * _Time) * _FogNoiseSize1)).r;
    float second = texture(_FogNoiseTexture, fract((ground + _FogMoveSpeed.zw * _Time) * _FogNoiseSize2)).r;
    float n = clamp(((first + second) * 0.5 - 0.5) * _FogNoiseContract + 0.5, 0.0, 1.0);
    float hold = exp(-eye * 0.01 / max(_FogNoiseDepthFalloff, 0.01));
    return 1.0 + (2.0 * n - 1.0) * hold;
}

vec3 lightmapTint(vec2 ground, float amount)
{
    vec2 uv = (ground - _FogLightmapPosAndSize.xy) / max(_FogLightmapPosAndSize.zw, vec2(0.0001));
    if (uv.x < 0.0 || uv.x > 1.0 || uv.y < 0.0 || uv.y > 1.0) return vec3(0.0);
    float light = safePow(texture(_FogLightmap, uv).r, _FogLightmapFalloff);
    float thick = clamp((amount - _FogLightmapFalloffMin.x) / max(1.0 - _FogLightmapFalloffMin.x, 0.0001), 0.0, 1.0);
    return _FogLightmapColor.rgb * (light * safePow(thick, _FogLightmapFalloffMin.y));
}

float lattice(vec2 cell)
{
    return fract(sin(dot(cell, vec2(127.1, 311.7))) * 43758.5453);
}

// Value noise, smooth between the corners of its unit cells.
float valueNoise(vec2 p)
{
    vec2 cell = floor(p), f = fract(p);
    vec2 u = f * f * (3.0 - 2.0 * f);
    return mix(mix(lattice(cell), lattice(cell + vec2(1.0, 0.0)), u.x),
               mix(lattice(cell + vec2(0.0, 1.0)), lattice(cell + vec2(1.0, 1.0)), u.x), u.y);
}

// How cloudy the sky is over a ground point: the bound cloud texture laid once a tile, else a soft noise of a few clouds a tile.
float cloudOver(vec2 ground)
{
    vec2 tile = (ground + _CloudShadowMoveSpeed.xy * _Time) * _CloudShadowSize;
    if (_HasCloudShadowTexture > 0.5) return texture(_CloudShadowTexture, fract(tile)).r;
    return valueNoise(tile * 4.0) * 0.65 + valueNoise(tile * 9.0) * 0.35;
}

void main()
{
    vec4 colour = texture(texture0, fragTexCoord);
    float depth = texture(_CameraDepthTexture, fragTexCoord).r;
    if (_FOG_ENABLE > 0.5)
    {
        float eye = eyeDepth(depth);
        vec3 world = worldOf(fragTexCoord, depth);
        vec2 ground = world.xz;
        float nearness = clamp(eye * _LinearGrad + _LinearOffs, 0.0, 1.0);
        float depthAmount = clamp(pow(1.0 - nearness, max(_DepthFogFalloff, 0.01)) * _DepthFogDensity, 0.0, 1.0);
        float above = clamp(1.0 - (world.y - _FogHeightStart) / max(_FogHeight, 0.0001), 0.0, 1.0);
        float heightAmount = clamp(safePow(above, max(_HeightFogFalloff, 0.01)) * _HeightFogDensity, 0.0, 1.0) * (1.0 - nearness);
        float amount = 1.0 - (1.0 - depthAmount) * (1.0 - heightAmount);
        if (_HasFogNoiseTexture > 0.5) amount = clamp(amount * noiseFactor(ground, eye), 0.0, 1.0);
        if (_PLAYER_INTERACTIVE > 0.5)
        {
            float reach = clamp(distance(ground, _PlayerPosAndRadius.xz) / max(_PlayerPosAndRadius.w, 0.0001), 0.0, 1.0);
            amount *= safePow(reach, max(_InteractiveFalloff, 0.01));
        }
        vec3 tint = (depth >= 0.99999 && _FADE_SKY > 0.5) ? _SkyColor.rgb : _FogColor.rgb;
        if (_HasFogLightmap > 0.5) tint += lightmapTint(ground, amount);
        if (_FOG_MIX_ADD > 0.5) colour.rgb += tint * amount;
        else if (_FOG_MIX_BLEND > 0.5) colour.rgb = mix(colour.rgb, tint, amount * _FogBlendFactor);
        else colour.rgb *= mix(vec3(1.0), tint, amount);
    }
    if (_CLOUDSHADOW_ENABLE > 0.5 && depth < 0.99999)
    {
        float shade = smoothstep(0.45, 0.75, cloudOver(worldOf(fragTexCoord, depth).xz));
        colour.rgb = mix(colour.rgb, colour.rgb * _CloudShadowColor.rgb, shade);
    }
    finalColor = clamp(colour, 0.0, 1.0);
}
