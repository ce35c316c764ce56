// Meshes. Variants: LIT, SHADOWED (with LIT), TEXTURED. Faces are flat, so light is worked out per vertex.
// The output is premultiplied, which lets one blend function serve see-through and added light alike.

VARYING vec4 shadeColor;
#ifdef SHADOWED
VARYING vec3 sunColor;
VARYING vec3 shadowPoint;
#endif
#ifdef TEXTURED
VARYING vec2 texturePoint;
#endif

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 uv;
layout(location = 4) in float glow;
layout(location = 5) in mat4 localToWorld;
layout(location = 9) in vec4 tint;

uniform mat4 worldToClip;
uniform mat4 worldToShadow;
uniform vec4 toSun; // w: metres per shadow texel
uniform vec4 directLight;
uniform vec4 skyFill;
uniform vec4 groundFill;

void main()
{
    vec4 world = localToWorld * vec4(position, 1.0);
    gl_Position = worldToClip * world;
    shadeColor = color * tint;
#ifdef TEXTURED
    texturePoint = uv;
#endif
#ifdef LIT
    mat3 turn = mat3(localToWorld);
    vec3 squaredScale = vec3(dot(turn[0], turn[0]), dot(turn[1], turn[1]), dot(turn[2], turn[2]));
    vec3 facing = normalize(turn * (normal / max(squaredScale, 1e-10)));
    vec3 direct = shadeColor.rgb * directLight.rgb * max(dot(facing, toSun.xyz), 0.0) * (1.0 - glow);
    shadeColor.rgb *= mix(mix(groundFill.rgb, skyFill.rgb, facing.y * 0.5 + 0.5), vec3(1.0), glow);
#ifdef SHADOWED
    sunColor = direct;
    // Looking the shadow up a little off the surface keeps a face from shading itself.
    shadowPoint = (worldToShadow * vec4(world.xyz + facing * toSun.w * 1.6, 1.0)).xyz * 0.5 + 0.5;
#else
    shadeColor.rgb += direct;
#endif
#endif
}
#else
uniform sampler2D picture;
uniform sampler2D shadowMap;
uniform vec4 fogColor;
uniform vec4 fogRange; // x: start, y: 1 / length
uniform vec4 blending; // x: least alpha, y: 1 covers what is behind, 0 adds to it
out vec4 result;

#ifdef SHADOWED
float sunlight()
{
    vec2 size = vec2(textureSize(shadowMap, 0));
    vec2 texel = clamp(shadowPoint.xy * size - 0.5, vec2(0.0), size - 2.0);
    ivec2 corner = ivec2(texel);
    vec4 open = step(shadowPoint.z, vec4(
        texelFetch(shadowMap, corner, 0).r, texelFetch(shadowMap, corner + ivec2(1, 0), 0).r,
        texelFetch(shadowMap, corner + ivec2(0, 1), 0).r, texelFetch(shadowMap, corner + ivec2(1, 1), 0).r));
    vec2 rows = mix(open.xz, open.yw, fract(texel.x));
    vec3 off = abs(shadowPoint - 0.5);
    float fadeAtRim = clamp((max(off.x, max(off.y, off.z)) - 0.46) * 25.0, 0.0, 1.0);
    return max(mix(rows.x, rows.y, fract(texel.y)), fadeAtRim);
}
#endif

void main()
{
    vec4 surface = shadeColor;
#ifdef SHADOWED
    surface.rgb += sunColor * sunlight();
#endif
    surface.a = clamp(surface.a, blending.x, 1.0);
    surface.rgb *= surface.a;
#ifdef TEXTURED
    surface *= texture(picture, texturePoint);
    surface.a = max(surface.a, blending.x);
#endif
    surface.a *= blending.y;
    float fog = clamp((1.0 / gl_FragCoord.w - fogRange.x) * fogRange.y, 0.0, 1.0);
    result = vec4(mix(surface.rgb, fogColor.rgb * surface.a, fog), surface.a);
}
#endif
