// The camera's picture as it stands: the raw pass's look is its material's, and the sample's material keeps it.
void main()
{
    finalColor = texture(texture0, fragTexCoord);
}
