in vec4 tint;
in vec3 skyLight;
in vec3 sunLight;
in vec3 shadowPoint;
in vec3 gridPoint;
in vec2 uv;
in float edge;

uniform sampler2D picture;
uniform sampler2DShadow shadowMap;
uniform sampler3D solids;
uniform float shadowStep;

out vec4 color;

float sunShare()
{
#ifdef SHADOWED
    // Two filtered looks, one either side along a diagonal, soften the edge: each costs the rasteriser dearly by the pixel.
    vec2 reach = vec2(0.62, -0.62) * shadowStep;
    float share = texture(shadowMap, shadowPoint + vec3(reach, 0.0))
        + texture(shadowMap, shadowPoint - vec3(reach, 0.0));
    vec2 outwards = abs(shadowPoint.xy - 0.5);
    return max(share * 0.5, clamp((max(outwards.x, outwards.y) - 0.48) * 50.0, 0.0, 1.0));
#else
    return 1.0;
#endif
}

void main()
{
    color = tint;
#ifdef TEXTURED
    color *= texture(picture, uv);
#endif

#ifdef FILL
    vec3 pale = vec3(0.72 + 0.25 * dot(color.rgb, vec3(0.3, 0.55, 0.15)));
    color.rgb = mix(color.rgb, pale, clamp(edge * 60.0 + 0.5, 0.0, 1.0));
#endif

#if defined(LIT) || defined(FILL)
    color.rgb *= skyLight + sunLight * sunShare();
#endif

#ifdef FADE
    if (color.a < 0.004)
        discard;
    // Light passes through: the more translucent a face, the less of its shade it keeps.
    color.rgb *= mix(vec3(1.0), skyLight + sunLight * sunShare(), 0.5 + 0.5 * color.a);
#endif

#ifdef CORNERS
    // Half a cell off the surface, the filtered grid is 0.5 in an inner corner and 0 in the open.
    float closed = min(texture(solids, gridPoint).r * 1.8, 1.0);
    color.rgb *= 1.0 - vec3(0.36, 0.32, 0.25) * closed * (0.55 + 0.45 * closed);
#endif

#ifdef SHINE
    color.a *= 1.0 - smoothstep(0.0, 1.0, abs(edge));
#endif
}
