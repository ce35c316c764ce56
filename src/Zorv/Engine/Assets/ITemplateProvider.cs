namespace Zorv.Engine.Assets;

public interface ITemplateProvider
{
    ViewTemplate? GetTemplate(string? path);
}
