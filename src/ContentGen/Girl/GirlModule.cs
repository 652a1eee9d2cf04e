/*
 * Yields the picture jobs for both characters first, then the girl's own clothes, the wardrobe's
 * eye shades and lipsticks, the spa and menu pictures, and last the wardrobe hair. The sequence is
 * lazy, so a job is made only when the caller asks for the next one. WardrobeCatalogue gives the
 * numbers and paths, while MakeupLooks and HairStyles give the looks. The two are matched by
 * number alone, so their order and length must stay in step.
 */
using MakeoverDuel.ContentGen.Core;
using MakeoverDuel.Game.Dressup;

namespace MakeoverDuel.ContentGen.Girl;

/// <summary>The girl and her rival in layers, their hair, eye and lip looks, the spa close-up and the menu portrait.</summary>
public sealed class GirlModule : IContentModule
{
    public IEnumerable<PictureJob> Pictures()
    {
        foreach (var look in new[] { Look.Girl, Look.Rival })
        {
            yield return BodyPicture.Job(look);
            yield return BodyPicture.GripJob(look);
            yield return BodyPicture.ShadowJob(look);
            yield return HeadPicture.Job(look);
            yield return EyesPicture.Job($"{look.Folder}/Eyes", look, EyeMakeup.None);
            yield return LipsPicture.Job($"{look.Folder}/Lips", new LipStyle(look.Lips, LipFinish.Natural));
            yield return HairPicture.Job($"{look.Folder}/Hair", look.Hair, new(0, 0));
            foreach (var lids in Enum.GetValues<Lids>())
                yield return EyesPicture.LidsJob($"{look.Folder}/Lids{lids}", look, lids);
            foreach (var job in MoodMouths($"{look.Folder}/Lips", new LipStyle(look.Lips, LipFinish.Natural))) yield return job;
        }
        // The rival is always dressed from the wardrobe; only the player's girl arrives in her own clothes.
        foreach (var garment in BaseGarmentPictures.Jobs(Look.Girl)) yield return garment;

        var eyes = WardrobeCatalogue.EyeShades;
        // Numbers are used as counting from 1 and the looks list from 0, so shade 1 takes
        // MakeupLooks.Eyes[0]. A number beyond the end of the list throws here.
        foreach (int n in eyes.Numbers)
        {
            var job = EyesPicture.Job(eyes.ItemPath(n), Look.Girl, MakeupLooks.Eyes[n - 1]);
            yield return job;
            yield return EyesPicture.Thumbnail(job, eyes.ThumbnailPath(n), Look.Girl);
        }

        var lips = WardrobeCatalogue.Lipstick;
        foreach (int n in lips.Numbers)
        {
            var job = LipsPicture.Job(lips.ItemPath(n), MakeupLooks.Lips[n - 1]);
            yield return job;
            yield return LipsPicture.Thumbnail(job, lips.ThumbnailPath(n), Look.Girl);
            foreach (var mood in MoodMouths(lips.ItemPath(n), MakeupLooks.Lips[n - 1])) yield return mood;
        }

        foreach (var job in SpaFacePictures.Jobs()) yield return job;
        foreach (var job in SpaPropPictures.Jobs()) yield return job;
        foreach (var job in MenuGirlPicture.Jobs()) yield return job;

        var hair = WardrobeCatalogue.Hair;
        foreach (int n in hair.Numbers)
        {
            var style = HairStyles.Wardrobe[n - 1];
            // The anchor becomes the picture's pivot. A hair item without an anchor stops the run
            // here, because the nullable result is unwrapped unchecked.
            var job = HairPicture.Job(hair.ItemPath(n), style, hair.AnchorOf(hair.ItemName(n))!.Value);
            yield return job;
            yield return HairPicture.Thumbnail(job, hair.ThumbnailPath(n));
        }
    }

    /// <summary>The mouth of these lips in each mood, under "Faces/{mood}/" and the lips' own path.</summary>
    static IEnumerable<PictureJob> MoodMouths(string path, LipStyle style)
    {
        // The mood folder goes in front of the full lips path, so a path "A/Lips" gives
        // "Faces/Smile/A/Lips", and the plain path is passed along as well.
        yield return LipsPicture.MoodJob($"Faces/Smile/{path}", style, Mouth.Smile, path);
        yield return LipsPicture.MoodJob($"Faces/Happy/{path}", style, Mouth.Happy, path);
        yield return LipsPicture.MoodJob($"Faces/Sad/{path}", style, Mouth.Sad, path);
    }
}
