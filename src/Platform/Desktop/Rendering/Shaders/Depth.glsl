// The shadow map: depth alone.

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 5) in mat4 localToWorld;

uniform mat4 worldToClip;

void main()
{
    gl_Position = worldToClip * (localToWorld * vec4(position, 1.0));
}
#else
void main()
{
}
#endif
