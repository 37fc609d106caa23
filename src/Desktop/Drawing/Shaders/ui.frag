in vec4 point;
flat in vec4 tint;
flat in vec4 borderTint;
flat in vec4 box;
flat in vec4 style;

uniform sampler2D picture;
uniform sampler2D glyphs;

out vec4 color;

const float Pi = 3.14159265;

vec4 roundedBox(float pixel)
{
    vec2 beyond = abs(point.xy) - box.xy + box.z;
    float outside = length(max(beyond, 0.0)) + min(max(beyond.x, beyond.y), 0.0) - box.z;
    float soft = max(pixel * 0.75, style.y);
    vec4 paint = box.w > 0.0 ? mix(tint, borderTint, clamp((outside + box.w) / pixel + 0.5, 0.0, 1.0)) : tint;
    return vec4(paint.rgb, paint.a * (1.0 - smoothstep(-soft, soft, outside)));
}

// The atlas holds each point's distance from the letter's edge: 0.5 on it, and box.z units to either end.
vec4 glyph(float pixel)
{
    float inside = (textureLod(glyphs, point.zw, 0.0).r - 0.5) * 2.0 * box.z + box.w;
    return vec4(tint.rgb, tint.a * clamp(inside / pixel + 0.5, 0.0, 1.0));
}

// One program for each kind of quad (BOX, PICTURE or GLYPH), and SWEEP for those that show part of a turn.
void main()
{
#if !defined(PICTURE) || defined(SWEEP)
    vec2 across = dFdx(point.xy), up = dFdy(point.xy);
    float pixel = sqrt(0.5 * (dot(across, across) + dot(up, up)));
#endif

#if defined(BOX)
    color = roundedBox(pixel);
#elif defined(PICTURE)
    color = tint * texture(picture, point.zw, -0.5);
#else
    color = glyph(pixel);
#endif

#ifdef SWEEP
    float turn = atan(-point.x, -point.y) + Pi;
    color.a *= clamp((style.z * 2.0 * Pi - turn) * length(point.xy) / pixel + 0.5, 0.0, 1.0);
#endif
    color.rgb = mix(color.rgb, vec3(0.12 + 0.85 * dot(color.rgb, vec3(0.3, 0.55, 0.15))), style.w * 0.9);
}
