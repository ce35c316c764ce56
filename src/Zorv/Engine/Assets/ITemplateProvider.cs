/*
 * Supplies view templates by path; callers must handle a null result.
 */
namespace Zorv.Engine.Assets;

public interface ITemplateProvider : IDisposable
{
    ViewTemplate? GetTemplate(string? path);
}
