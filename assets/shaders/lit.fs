#version 330
in vec3 uvAndFog;
flat in vec4 shade;
flat in vec2 tintAndCracks;

uniform sampler2D mainTexture, cracks;
uniform vec3 fogColor;

out vec4 pixel;

const vec3 damageColor = vec3(1.0, 0.1, 0.08);

void main()
{
    vec4 surface = texture(mainTexture, uvAndFog.xy) * shade;
    if (surface.a < 0.01)
        discard;
    if (texture(cracks, uvAndFog.xy).r < tintAndCracks.y)
        surface.rgb *= 0.25;
    surface.rgb = mix(surface.rgb, damageColor, tintAndCracks.x);
    pixel = vec4(mix(surface.rgb, fogColor, clamp(uvAndFog.z, 0.0, 1.0)), surface.a);
}
