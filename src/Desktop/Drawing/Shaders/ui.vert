// See UiVertex.
layout(location = 0) in vec4 position;
layout(location = 1) in vec4 vertexPoint;
layout(location = 2) in vec4 vertexTint;
layout(location = 3) in vec4 vertexBorderTint;
layout(location = 4) in vec4 vertexBox;
layout(location = 5) in vec4 vertexStyle;

out vec4 point;
flat out vec4 tint;
flat out vec4 borderTint;
flat out vec4 box;
flat out vec4 style;

void main()
{
    gl_Position = vec4(position.xy, 0.0, position.w);
    point = vertexPoint;
    tint = vertexTint;
    borderTint = vertexBorderTint;
    box = vertexBox;
    style = vertexStyle;
}
