using Anatomy.Server.Store;
using Anatomy.Server.Wire;

namespace Anatomy.Server.Endpoints;

/// <summary>The learner's own favourite catalogs.</summary>
internal static class CustomCatalogEndpoints
{
    /// <summary>The catalog type of a learner's own catalog in the list records.</summary>
    public const int CustomType = 2;

    public static void Map(RouteGroupBuilder api, ServerState state)
    {
        var catalogs = state.Catalogs;

        api.MapPost(
            "/product/catalog/v1",
            async (HttpRequest r) =>
            {
                var body = await RequestBody.ReadObjectAsync(r);
                var name = ((string?)body?["name"])?.Trim();
                if (string.IsNullOrEmpty(name))
                    return Envelope.Fail("目录名称不能为空");
                var id = catalogs.Create(name, (long?)body!["pid"] ?? 0);
                return id is null
                    ? Envelope.Fail("上级目录不存在")
                    : Envelope.Ok(id.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        );

        api.MapPut(
            "/product/catalog/v1",
            async (HttpRequest r) =>
            {
                var body = await RequestBody.ReadObjectAsync(r);
                var name = ((string?)body?["name"])?.Trim();
                var id = (long?)body?["id"];
                if (id is null || string.IsNullOrEmpty(name))
                    return Envelope.Fail("目录名称不能为空");
                return catalogs.Rename(id.Value, name) ? Envelope.Ok(id) : Envelope.Fail("目录不存在");
            }
        );

        api.MapDelete(
            "/product/catalog/v1/{id}",
            (long id) => catalogs.Delete(id) ? Envelope.Ok(null) : Envelope.Fail("目录不存在")
        );

        // Without a parent the top catalogs; with one its children.
        api.MapGet(
            "/product/catalog/v1/custom/list",
            (HttpRequest r) => Envelope.Ok(catalogs.Children(Query.Long(r, "pid") ?? 0).Select(Record))
        );
    }

    /// <summary>A learner's catalog as the list records carry it.</summary>
    public static object Record(CatalogStore.Catalog c) =>
        new
        {
            id = c.Id,
            name = c.Name,
            pid = c.Pid,
            productId = 0L,
            sequence = c.Depth,
            type = CustomType,
            status = 1,
            num = c.Favourites,
            count = c.Children,
        };
}
