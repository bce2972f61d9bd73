namespace Game.Tests.Desktop;

/// <summary>A test of something only Linux has: a display found through DISPLAY, a /sys folder that takes no files.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "Linux only.";
    }
}
