#version 330

// Shows the texture cell by cell over a grid of _Columns x _Rows, cells numbered row by row from
// the top-left. Cells below _RevealedCount are shown; any other cell k shows with the opacity
// of flag k of _Cells (four flags per vector), so a cell can fade in.

in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec4 _UvRect;
uniform vec4 _Cells[225];
uniform int _Columns;
uniform int _Rows;
uniform int _RevealedCount;

out vec4 finalColor;

void main()
{
    vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    vec2 uv = clamp((fragTexCoord - _UvRect.xy) / max(_UvRect.zw - _UvRect.xy, vec2(1e-6)), 0.0, 0.999999);
    int columns = max(_Columns, 1);
    int rows = max(_Rows, 1);
    int k = int(uv.y * float(rows)) * columns + int(uv.x * float(columns));
    float shown = 0.0;
    if (k < _RevealedCount) shown = 1.0;
    else if (k < 900) shown = clamp(_Cells[k / 4][k % 4], 0.0, 1.0);
    finalColor = vec4(base.rgb, base.a * shown);
}
