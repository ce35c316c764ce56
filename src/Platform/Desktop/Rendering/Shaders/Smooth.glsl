// Softens the stair steps along edges of the drawn scene: where brightness changes sharply across a pixel, the pixel
// takes a blend of samples taken along the edge. Costs a fraction of what multisampling does on a software rasteriser.

#ifdef VERTEX
layout(location = 0) in vec3 position;

void main()
{
    gl_Position = vec4(position.xy * 2.0, 0.0, 1.0);
}
#else
uniform sampler2D scene;
uniform vec4 texel; // xy: the size of one pixel of the scene in texture units
out vec4 result;

const vec3 toLuma = vec3(0.299, 0.587, 0.114);
const float leastReduce = 1.0 / 128.0;
const float reduceShare = 1.0 / 8.0;
const float longestStep = 8.0;
// Steps of brightness smaller than these are left alone: facets of one surface, not an edge.
const float leastContrast = 1.0 / 24.0;
const float leastContrastShare = 1.0 / 8.0;

vec3 at(vec2 point) { return texture(scene, point).rgb; }

float lumaAt(ivec2 pixel) { return dot(texelFetch(scene, pixel, 0).rgb, toLuma); }

void main()
{
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    ivec2 last = textureSize(scene, 0) - 1;
    vec3 middle = texelFetch(scene, pixel, 0).rgb;
    float lumaM = dot(middle, toLuma);
    float lumaNW = lumaAt(clamp(pixel + ivec2(-1, 1), ivec2(0), last));
    float lumaNE = lumaAt(clamp(pixel + ivec2(1, 1), ivec2(0), last));
    float lumaSW = lumaAt(clamp(pixel + ivec2(-1, -1), ivec2(0), last));
    float lumaSE = lumaAt(clamp(pixel + ivec2(1, -1), ivec2(0), last));
    float lumaMin = min(lumaM, min(min(lumaNW, lumaNE), min(lumaSW, lumaSE)));
    float lumaMax = max(lumaM, max(max(lumaNW, lumaNE), max(lumaSW, lumaSE)));
    if (lumaMax - lumaMin < max(leastContrast, lumaMax * leastContrastShare))
    {
        result = vec4(middle, 1.0);
        return;
    }
    vec2 point = gl_FragCoord.xy * texel.xy;

    // Across the edge brightness changes most; the blend runs along it, at right angles to that change.
    vec2 along = vec2(-((lumaNW + lumaNE) - (lumaSW + lumaSE)), (lumaNW + lumaSW) - (lumaNE + lumaSE));
    float reduce = max((lumaNW + lumaNE + lumaSW + lumaSE) * 0.25 * reduceShare, leastReduce);
    float scale = 1.0 / (min(abs(along.x), abs(along.y)) + reduce);
    along = clamp(along * scale, vec2(-longestStep), vec2(longestStep)) * texel.xy;

    vec3 near = 0.5 * (at(point + along * (1.0 / 3.0 - 0.5)) + at(point + along * (2.0 / 3.0 - 0.5)));
    vec3 wide = near * 0.5 + 0.25 * (at(point - along * 0.5) + at(point + along * 0.5));
    float lumaWide = dot(wide, toLuma);
    result = vec4(lumaWide < lumaMin || lumaWide > lumaMax ? near : wide, 1.0);
}
#endif
