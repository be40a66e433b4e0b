uniform vec4 _FocalPoint;
uniform float _Size;
uniform float _Magnification;
uniform float _Speed;
uniform float _Time;

// A ring at _Size around the focal point reads from further out; its strength pulses with _Speed.
void main()
{
    float size = max(_Size, 0.0001);
    float strength = _Magnification * (0.75 + 0.25 * cos(_Time * _Speed));
    vec2 away = fragTexCoord - _FocalPoint.xy;
    float dist = length(away);
    float ring = (dist - size) / (0.5 * size);
    float weight = exp(-ring * ring);
    vec2 direction = dist > 0.0001 ? away / dist : vec2(0.0);
    finalColor = clamp(texture(texture0, fragTexCoord + direction * (strength * size * weight)), 0.0, 1.0);
}
