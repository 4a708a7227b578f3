using System.Collections.Concurrent;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Meshing;
using SkiaSharp;

namespace Anatomy.Content.Sample.Slices;

/// <summary>Writes every slice of both sexes: a colour section and two grey pages in each slice's folder.</summary>
internal static class SliceWriter
{
    /// <summary>The slices written, counting each sex apart.</summary>
    public static int Write(
        IReadOnlyList<Part> parts,
        IReadOnlyList<Field> fields,
        string folder,
        Action onOneDone,
        CancellationToken ct
    )
    {
        var sampler = new SliceSampler(parts, fields);
        // The tall coronal and sagittal slices first, one at a time to whichever core is free, so that no large one
        // is left to the end.
        var jobs = Enum.GetValues<Plane>()
            .SelectMany(p => Enumerable.Range(1, SliceGrid.Count(p)).Select(n => (p, n)))
            .OrderByDescending(j => SliceGrid.Size(j.p).Width * SliceGrid.Size(j.p).Height)
            .ToArray();
        Parallel.ForEach(
            Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { CancellationToken = ct },
            job =>
            {
                var (plane, n) = job;
                var (male, female) = sampler.Sample(plane, n);
                var stem = SliceGrid.AssetStem(plane);
                var seed = n * 7 + (int)plane * 1000;
                var pictures = Paint(male, parts, seed);
                // Where no part of one sex crosses the plane the two cuts agree, and so do their pictures.
                var femalePictures = male.SameAs(female) ? pictures : Paint(female, parts, seed);
                foreach (var (files, isMale) in new[] { (pictures, true), (femalePictures, false) })
                {
                    var dir = Path.Combine(folder, SliceGrid.PackageName(isMale, plane, n));
                    Directory.CreateDirectory(dir);
                    File.WriteAllBytes(Path.Combine(dir, stem + "_Fault.png"), files[0]);
                    for (var page = 1; page <= 2; page++)
                        File.WriteAllBytes(Path.Combine(dir, $"{stem}_Screenage{page}.png"), files[page]);
                }
                onOneDone();
            }
        );
        return jobs.Length * 2;
    }

    private static byte[][] Paint(Cut cut, IReadOnlyList<Part> parts, int seed)
    {
        using var colour = SlicePainter.Colour(cut, parts, seed);
        using var ct = SlicePainter.Grey(cut, parts, 0, seed);
        using var mr = SlicePainter.Grey(cut, parts, 1, seed);
        return [Png(colour), Png(ct), Png(mr)];
    }

    /// <summary>A light compression: slices are many, and their grain packs poorly at any level.</summary>
    private static byte[] Png(SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels();
        using var data =
            pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 3))
            ?? throw new InvalidOperationException("a slice could not be encoded");
        return data.ToArray();
    }
}
