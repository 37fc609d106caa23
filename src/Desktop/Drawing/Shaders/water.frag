in vec3 world;
in vec3 shadowPoint;

uniform sampler2D shore;
uniform sampler2D ripples;
uniform sampler2D distortion;
uniform sampler2DShadow shadowMap;
uniform vec3 gridOrigin;
uniform vec3 gridSize;
uniform vec2 shoreReach;
uniform float seconds;
uniform vec3 eye;
uniform vec4 deepColor;
uniform vec4 shallowsColor;
uniform vec4 openColor; // the colour at full depth, worked out once: see WaterLook.OpenColor
uniform vec4 foamColor;
uniform vec4 farColor; // w: the distance at which it is reached
uniform vec2 foam;     // width, and how far it runs in and out
uniform vec2 shallows; // width, and falloff
uniform vec4 tiling;   // of the ripples, and of their distortion
uniform vec2 drift;

out vec4 color;

void main()
{
    float swell = texture(distortion, (world.xz + drift * seconds * 1.3) * tiling.zw).g - 0.5;
    float ripple = texture(ripples, (world.xz - drift * seconds + swell * 0.7) * tiling.xy).r;

#ifdef OPEN_WATER
    // Out where no shallows and no foam reach, as the rest of the sea is at its full depth, of one colour.
    float depth = 1.0;
    color = openColor;
#else
    vec2 plan = (world.xz - gridOrigin.xz) / gridSize.xz;
    vec2 reaches = texture(shore, vec2(plan.x, 1.0 - plan.y)).rg * shoreReach - 0.5;
    float fromLand = mix(reaches.y, reaches.x, clamp(reaches.y * 2.0 - 2.0, 0.0, 1.0));
    float depth = clamp((fromLand + swell * 0.9) / shallows.x, 0.0, 1.0);
    color = mix(deepColor, shallowsColor, pow(1.0001 - depth, shallows.y));
#endif
    color.rgb = mix(color.rgb, farColor.rgb, depth * clamp(distance(world, eye) / farColor.w * 1.5 - 0.5, 0.0, 1.0));
    color.rgb += swell * 0.035 + smoothstep(0.8, 0.84, ripple + swell * 0.3) * vec3(0.12, 0.085, 0.04);

#ifndef OPEN_WATER
    float tide = sin(seconds * 1.4 + swell * 5.0);
    float rim = 1.0 - smoothstep(-0.04, 0.04, fromLand - foam.x - foam.y * tide);
    float wave = 1.0 - smoothstep(0.05, 0.11, abs(fromLand - foam.x - 0.65 - foam.y * 1.8 * tide));
    color = mix(color, vec4(foamColor.rgb, 1.0), foamColor.a * max(rim * 0.9, wave * 0.55 * smoothstep(0.3, 0.5, ripple)));
#endif

#ifdef SHADOWED
    vec2 outwards = abs(shadowPoint.xy - 0.5);
    float lit = max(texture(shadowMap, shadowPoint), step(0.49, max(outwards.x, outwards.y)));
    color.rgb *= mix(vec3(0.76, 0.85, 0.92), vec3(1.0), lit);
#endif
}
