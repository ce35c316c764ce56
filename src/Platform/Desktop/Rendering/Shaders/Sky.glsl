// The unit quad stretched over the far plane, graded by how far above the horizon each pixel looks.

VARYING vec3 direction;

#ifdef VERTEX
layout(location = 0) in vec3 position;

uniform mat4 clipToDirection;

void main()
{
    gl_Position = vec4(position.xy * 2.0, 1.0, 1.0);
    direction = (clipToDirection * gl_Position).xyz;
}
#else
uniform vec4 zenith;
uniform vec4 horizon;
out vec4 result;

void main()
{
    float low = 1.0 - clamp(normalize(direction).y, 0.0, 1.0);
    result = vec4(mix(zenith.rgb, horizon.rgb, low * low * low * low), 1.0);
}
#endif
