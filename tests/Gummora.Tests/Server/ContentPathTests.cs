/*
 * Checks which paths the content server stores and serves. Files are uploaded with the operator's
 * key and fetched as the game would fetch them, and then a row of paths that must not resolve is
 * tried. A second test sends uploads whose bytes or names do not fit and looks into the data
 * folder to see that nothing was stored.
 */
using Gummora.Levels;
using Gummora.Server;
using static Gummora.Tests.Server.ServerFixture;

namespace Gummora.Tests.Server;

public class ContentPathTests
{
    /// <summary>
    /// Used under a matching name and under a wrong one: the server compares the content with the
    /// extension, so Jpeg sent as farm.png is refused.
    /// </summary>
    static readonly byte[] Png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3];
    static readonly byte[] Jpeg = [0xFF, 0xD8, 0xFF, 0xE0, 9, 9];

    [Fact]
    public async Task Uploaded_episodes_and_pictures_are_served_where_the_game_looks_and_nothing_else_is()
    {
        // Port 0 lets the system pick a free port. The base path is given without its closing
        // slash, and the server must add it, since the addresses below are made by appending to
        // it.
        await using var fixture = await StartAsync("http://127.0.0.1:0/cdn");
        Assert.EndsWith("/cdn/", fixture.server.baseAddress, StringComparison.Ordinal);
        string packed = EpisodeCodec.Pack("""{"version": 2, "levels": []}""");
        Assert.Equal(200, (await fixture.UploadAsync(ContentFiles.EpisodePath + "ep_0003_v02.ep", AdminKey, System.Text.Encoding.UTF8.GetBytes(packed))).status);
        Assert.Equal(200, (await fixture.UploadAsync(ContentFiles.PicturePath + "sweet-farm.png", AdminKey, Png)).status);
        Assert.Equal(200, (await fixture.UploadAsync(ContentFiles.PicturePath + "jelly_road.jpg", AdminKey, Jpeg)).status);
        // Lies directly in the data folder, so a path that climbs out of the served folders would
        // find a real file rather than miss by luck.
        File.WriteAllText(Path.Combine(fixture.data.path, "secret.txt"), "not for you");

        Assert.Equal(packed, await fixture.http.GetStringAsync(ContentServer.EpisodeUrl(fixture.server.baseAddress, 3, 2)));
        using var picture = await fixture.http.GetAsync(fixture.Url(ContentFiles.PicturePath + "sweet-farm.png"));
        Assert.Equal("image/png", picture.Content.Headers.ContentType?.MediaType);
        Assert.Equal(Png, await picture.Content.ReadAsByteArrayAsync());
        Assert.Equal(Jpeg, await fixture.http.GetByteArrayAsync(fixture.Url(ContentFiles.PicturePath + "jelly_road.jpg")));

        // Covers a version never uploaded, escaped and plain climbing, the database by name, a
        // picture name with nothing before the dot, an unlisted extension and a path above the
        // base.
        foreach (string path in new[]
                 {
                     "games/gummora/episode/ep_0003_v01.ep", "games/gummora/episode/..%2F..%2Fsecret.txt", "games/gummora/crossads/..%2Fsecret.txt",
                     "games/gummora/crossads/%2E%2E%2Fgummora.db", "games/gummora/episode/../../gummora.db", "gummora.db", "secret.txt",
                     "games/gummora/crossads/.png", "games/gummora/crossads/x.gif", "../games/gummora/episode/ep_0003_v02.ep",
                 })
        {
            using var refused = await fixture.http.GetAsync(fixture.Url(path));
            Assert.Equal(404, (int)refused.StatusCode);
            // The body is checked as well, since a 404 could still carry the text.
            Assert.DoesNotContain("not for you", await refused.Content.ReadAsStringAsync());
        }
        // Outside the base path nothing is served either.
        Assert.Equal(404, (int)(await fixture.http.GetAsync(fixture.server.baseAddress.Replace("/cdn/", "/", StringComparison.Ordinal) + ContentFiles.EpisodePath + "ep_0003_v02.ep")).StatusCode);
    }

    [Fact]
    public async Task An_upload_that_is_not_its_kind_of_file_or_names_a_path_outside_is_refused_and_stores_nothing()
    {
        await using var fixture = await StartAsync();
        // The cases are content that does not match the extension, an empty episode, and names
        // that climb out through an escaped slash. The exact code may differ between them, so a
        // range from 400 to 404 is accepted.
        foreach (var (path, bytes) in new (string, byte[])[]
                 {
                     (ContentFiles.PicturePath + "farm.png", Jpeg), (ContentFiles.PicturePath + "farm.jpg", "<html>"u8.ToArray()),
                     (ContentFiles.EpisodePath + "ep_0001_v01.ep", []), (ContentFiles.PicturePath + "..%2F..%2Fevil.png", Png),
                     (ContentFiles.EpisodePath + "..%2Fgummora.db", "x"u8.ToArray()),
                 })
            Assert.InRange((await fixture.UploadAsync(path, AdminKey, bytes)).status, 400, 404);
        // Only the database may remain. The names are compared by their start because SQLite can
        // keep side files, such as a journal, beside it.
        var files = Directory.EnumerateFiles(fixture.data.path, "*", SearchOption.AllDirectories).Select(Path.GetFileName);
        Assert.All(files, name => Assert.StartsWith("gummora.db", name, StringComparison.Ordinal));
    }
}
