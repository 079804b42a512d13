#version 330

// A dimming overlay with up to five soft-edged rectangular holes. Hole rectangles are
// (xMin, yMin, xMax, yMax) in 0..1 of the quad, origin at its lower-left corner.

in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec4 _UvRect;
uniform vec4 _Holes[5];
uniform int _HoleCount;
uniform float _Aspect;
uniform float _Smoothness;

out vec4 finalColor;

void main()
{
    vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    vec2 uv = (fragTexCoord - _UvRect.xy) / max(_UvRect.zw - _UvRect.xy, vec2(1e-6));
    vec2 p = vec2(uv.x, 1.0 - uv.y);
    float aspect = _Aspect > 0.0 ? _Aspect : 1.0;
    float soft = max(_Smoothness, 1e-4);
    int count = min(_HoleCount, 5);
    float open = 0.0;
    for (int i = 0; i < 5; i++)
    {
        if (i >= count) break;
        vec4 h = _Holes[i];
        vec2 size = h.zw - h.xy;
        if (size.x <= 0.0 || size.y <= 0.0) continue;
        // Distance outside the box, measured in heights of the quad so edges soften evenly.
        vec2 d = abs(p - (h.xy + h.zw) * 0.5) - size * 0.5;
        d.x *= aspect;
        float dist = length(max(d, 0.0)) + min(max(d.x, d.y), 0.0);
        open = max(open, 1.0 - smoothstep(0.0, soft, dist));
    }
    finalColor = vec4(base.rgb, base.a * (1.0 - open));
}
