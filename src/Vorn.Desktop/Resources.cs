namespace Vorn.Desktop;

/// <summary>The files that are built into this assembly.</summary>
internal static class Resources
{
    public static Stream Open(string file) =>
        typeof(Resources).Assembly.GetManifestResourceStream(file)
            ?? throw new FileNotFoundException($"{file} is not embedded.", file);
}
