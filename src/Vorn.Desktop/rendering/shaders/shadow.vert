layout(location = 0) in vec3 aPosition;

uniform mat4 uToLight;

void main()
{
    gl_Position = uToLight * vec4(aPosition, 1.0);
}
