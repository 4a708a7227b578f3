/*
 * Turns the list of body parts and the courseware definitions in Course into six JSON texts, one
 * per table. The courseware predicates Shows and Asks decide which part ids are linked to which
 * model id, so a change to a predicate in Course changes the link and adjacency rows here. The row
 * sets are deferred queries over the same parts list, and rows keep its order.
 */
using Anatomy.Content.Sample.Body;
using Newtonsoft.Json;

namespace Anatomy.Content.Sample.Output;

/// <summary>The configuration tables of the sample course, keyed by the file name the module reads.</summary>
internal static class ConfigTables
{
    public static Dictionary<string, string> Build(
        IReadOnlyList<Part> parts,
        ISet<string> narrated,
        IReadOnlyDictionary<int, int[]> adjacency
    )
    {
        // A part whose name is not in narrated gets an empty soundName. The gender is the numeric
        // value of Sex, so renumbering that enum changes the table.
        var sections = parts.Select(p => new
        {
            id = p.Id,
            name = p.Name,
            chName = p.ChName,
            enName = p.EnName,
            info = p.Info,
            soundName = narrated.Contains(p.Name) ? p.Name : "",
            gender = (int)p.Sex,
        });
        object Tree(Part p) =>
            new
            {
                ID = p.Id,
                p.System,
                FormerName = p.System,
                FileName = p.Group,
                Child1 = p.Child,
                Child2 = "",
                SplitName = p.Name,
            };
        // Coursewares can share a model id, as 1000 and 3001 share 10000000; only the first is
        // kept, or its links would be written twice.
        var links = Course
            .Coursewares.Where(c => !c.Regional)
            .DistinctBy(c => c.ModelId)
            .SelectMany(c => Links(c, parts));
        // Beside the regional models' parts, the exams of their own that a layered body's model id has.
        var local = Course
            .Coursewares.Where(c => c.Regional)
            .SelectMany(c => Links(c, parts))
            .Concat(
                Course
                    .Coursewares.Where(c => !c.Regional && c.Asks is not null)
                    .DistinctBy(c => c.ModelId)
                    .SelectMany(c => Links(c with { Shows = c.Asks! }, parts))
            );
        var adjacent = Course
            .Coursewares.Where(c => Course.WithAdjacency.Contains(c.ModelId))
            .Select(c =>
            {
                var own = parts.Where(c.Shows).Select(p => p.Id).ToArray();
                // Neighbours outside the model only, sorted by id: own parts 1 and 2 with
                // neighbours [2, 5] and [5, 3] give [3, 5]. A part with no adjacency entry adds
                // none.
                var next = own.SelectMany(id => adjacency.TryGetValue(id, out var n) ? n : [])
                    .Distinct()
                    .Except(own)
                    .OrderBy(id => id);
                // Taken from the first matching part in list order; First throws if the model
                // shows no part.
                var system = parts.First(c.Shows).System;
                return new
                {
                    id = c.ModelId,
                    FileName = c.Name,
                    System = system,
                    FormerName = system,
                    ModelList = own,
                    AdjacencyList = next.ToArray(),
                };
            });
        // Parts that are neither Male nor Female pass both filters and appear in both database
        // tables.
        return new()
        {
            ["AtModelSection"] = JsonRows.Write(sections),
            ["AtDatabaseMale"] = JsonRows.Write(parts.Where(p => p.Sex != Sex.Female).Select(Tree)),
            ["AtDatabaseFmale"] = JsonRows.Write(parts.Where(p => p.Sex != Sex.Male).Select(Tree)),
            ["AtModleLink"] = JsonRows.Write(links),
            ["AtLocalModleLink"] = JsonRows.Write(local),
            ["modeladjacency"] = JsonRows.Write(adjacent),
        };
    }

    private static IEnumerable<object> Links(Course.Courseware c, IReadOnlyList<Part> parts) =>
        parts
            .Where(c.Shows)
            .Select(p => new
            {
                modelId = c.ModelId,
                sectionId = p.Id,
                mark = "",
            });

    internal static string Indented(object o) => JsonConvert.SerializeObject(o, Formatting.Indented);
}
