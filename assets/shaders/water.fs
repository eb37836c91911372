#version 330
in vec3 uvAndFog;
in vec4 shade;

uniform sampler2D mainTexture;
uniform vec3 fogColor;
uniform float time;

out vec4 pixel;

void main()
{
    vec4 surface = texture(mainTexture, uvAndFog.xy + time * vec2(0.03, 0.017)) * shade;
    pixel = mix(surface, vec4(fogColor, 1.0), clamp(uvAndFog.z, 0.0, 1.0));
}
