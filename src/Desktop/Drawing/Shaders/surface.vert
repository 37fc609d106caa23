// Vertices arrive in world space with their material worked in: see DrawVertex.
layout(location = 0) in vec3 position;
layout(location = 1) in vec4 normalAndGlow;
layout(location = 2) in vec4 vertexTint;
layout(location = 3) in vec2 vertexUv;
layout(location = 4) in float vertexEdge;

uniform mat4 worldToClip;
uniform mat4 worldToShadow;
uniform float shadowTexelSize;
uniform vec3 sunDirection;
uniform vec3 sunColor;
uniform vec3 ambient;
uniform vec3 gridOrigin;
uniform vec3 gridSize;
uniform float opacity;
uniform float swell;

// A shine or a second material lands on the very same depth as the first.
invariant gl_Position;

out vec4 tint;
out vec3 skyLight;
out vec3 sunLight;
out vec3 shadowPoint;
out vec3 gridPoint;
out vec3 world;
out vec2 uv;
out float edge;

void main()
{
    vec3 normal = normalAndGlow.xyz;
#ifdef OUTLINE
    gl_Position = worldToClip * vec4(position + normal * vertexEdge * swell, 1.0);
#else
    gl_Position = worldToClip * vec4(position, 1.0);
#endif

#ifndef DEPTH
    float glow = normalAndGlow.w;
    tint = vec4(vertexTint.rgb, vertexTint.a * opacity);
#if defined(LIT) || defined(UNLIT) || defined(FILL)
    tint.a = opacity;
#endif
    skyLight = mix(ambient * (0.96 + 0.04 * normal.y), vec3(1.0), glow);
    sunLight = sunColor * clamp(-dot(normal, sunDirection) * 1.15, 0.0, 1.0) * (1.0 - glow);
    // Looking the shadow up a little off the surface keeps a face from shading itself.
    shadowPoint = (worldToShadow * vec4(position + normal * shadowTexelSize * 2.0, 1.0)).xyz * 0.5 + 0.5;
    shadowPoint.z -= 0.0001;
    gridPoint = (position + normal * 0.5 - gridOrigin) / gridSize;
    world = position;
    uv = vec2(vertexUv.x, 1.0 - vertexUv.y);
    edge = vertexEdge;
#endif
}
