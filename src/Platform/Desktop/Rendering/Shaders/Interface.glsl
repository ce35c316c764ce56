// Interface triangles in screen pixels. Variant: TEXTURED. Textures and the output are premultiplied.

VARYING vec2 texturePoint;
VARYING vec4 shade;

#ifdef VERTEX
layout(location = 0) in vec2 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;

uniform vec4 screenSize;

void main()
{
    gl_Position = vec4(position / screenSize.xy * 2.0 - 1.0, 0.0, 1.0);
    texturePoint = uv;
    shade = vec4(color.rgb * color.a, color.a);
}
#else
uniform sampler2D picture;
out vec4 result;

void main()
{
#ifdef TEXTURED
    result = shade * texture(picture, texturePoint);
#else
    result = shade;
#endif
}
#endif
