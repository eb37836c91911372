#version 330
in vec3 uvAndFog;
in vec4 shade;

uniform sampler2D mainTexture;

out vec4 pixel;

void main()
{
    pixel = texture(mainTexture, uvAndFog.xy) * shade;
}
