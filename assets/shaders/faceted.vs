#version 330
// Batched vertices arrive in world space and already lit, with the damage tint and the cracks in place of a normal.
// The corners of a face share their normal and colour, so each triangle takes one shade, which spares interpolating it.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 effects;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 uv;

uniform mat4 viewProjection;
uniform vec3 eye;
uniform vec2 fogRange;

out vec3 uvAndFog;
flat out vec4 shade;
flat out vec2 tintAndCracks;

void main()
{
    gl_Position = viewProjection * vec4(position, 1.0);
    uvAndFog = vec3(uv, (distance(position, eye) - fogRange.x) / (fogRange.y - fogRange.x));
    shade = color;
    tintAndCracks = effects.xy;
}
