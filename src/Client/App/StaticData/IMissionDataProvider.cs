/*
 * Looks up encounter templates by id; the result may be null.
 */
namespace Velkas.Client.App.StaticData;

public interface IMissionDataProvider : IDisposable
{
    EncounterTemplate? LoadEncounterTemplate(string encounterId);
}
