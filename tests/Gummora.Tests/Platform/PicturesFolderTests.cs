/*
 * Checks how PicturesFolder.Resolve finds the folder from the XDG user-dirs file, with the
 * environment lookup and the home path passed in so that the real user's settings play no part.
 */
using Gummora.Platform;
using Gummora.Tests.Support;

namespace Gummora.Tests.Platform;

public class PicturesFolderTests
{
    [Theory]
    [InlineData(null, "Pictures")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Bilder\"", "Bilder")]
    [InlineData("# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Images/Mine\"", "Images/Mine")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/\"", "Pictures")] // pictures turned off: our own folder
    [InlineData("XDG_PICTURES_DIR=\"relative/place\"", "Pictures")]
    public void The_folder_is_the_one_the_user_dirs_file_names(string? userDirs, string underHome)
    {
        using var home = new TempDirectory();
        // The null row writes no file and must give the default folder, as a relative path does.
        if (userDirs != null) home.Write(".config/user-dirs.dirs", userDirs);
        Assert.Equal(Path.Combine(home.path, underHome), PicturesFolder.Resolve(_ => null, home.path));
    }

    [Fact]
    public void A_config_home_elsewhere_is_read_instead()
    {
        using var home = new TempDirectory();
        using var config = new TempDirectory();
        // A decoy: once XDG_CONFIG_HOME is set, the file under the home directory must not be
        // read. The absolute path in the other file is returned without the home in front.
        home.Write(".config/user-dirs.dirs", "XDG_PICTURES_DIR=\"$HOME/Wrong\"");
        config.Write("user-dirs.dirs", "XDG_PICTURES_DIR=\"/srv/pictures\"");
        Assert.Equal("/srv/pictures", PicturesFolder.Resolve(v => v == "XDG_CONFIG_HOME" ? config.path : null, home.path));
    }
}
