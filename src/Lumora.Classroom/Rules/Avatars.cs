/*
 * Sells avatars to pupils and lets them wear what they own. BuyEntry and BuyEvolution each look up
 * an offer in their own catalogue, with null for an unknown id, and leave the checks, payment and
 * handover to Buy. Owning an avatar means that its isActive is true under the pupil's avatars,
 * which is what Give writes and Wear requires.
 */
using Lumora.Classroom.Content;
using Newtonsoft.Json.Linq;

namespace Lumora.Classroom.Rules;

/// <summary>Buying avatars from either catalogue, and wearing them.</summary>
internal static class Avatars
{
    public static void Wear(Pupil pupil, string id) =>
        pupil.Set("info/avatar", Owns(pupil, id) ? id : throw Pupil.Refusal("The pupil does not own this avatar."));

    public static void BuyEntry(Pupil pupil, string id) =>
        Buy(pupil, id, DemoContent.Shared.AvatarEntries().FirstOrDefault(entry => (string?)entry["sys"]!["id"] == id)?["fields"]);

    public static void BuyEvolution(Pupil pupil, string groupId, string id) =>
        Buy(pupil, id, WithId(WithId(DemoContent.Shared.AvatarGroups()["avatars"], groupId)?["evolution"], id));

    public static void Give(Pupil pupil, string id) => pupil.Set($"avatars/{id}", new JObject { ["isActive"] = true });

    private static void Buy(Pupil pupil, string id, JToken? offer)
    {
        if (offer is null || Owns(pupil, id))
            throw Pupil.Refusal("This avatar is unknown or already owned.");

        var price = (int)offer["price"]!;
        // A price equal to the pupil's coins is accepted. Every avatar listed under "require" must
        // be owned, however many coins there are, and a missing list requires nothing.
        if (price > pupil.Coins || (offer["require"] ?? new JArray()).Any(required => !Owns(pupil, (string)required!)))
        {
            // The device has already unlocked it, and only a change of this node makes it look again.
            pupil.Set($"avatars/{id}", new JObject { ["isActive"] = false, ["revision"] = pupil.Data.NewStamp() });
            throw Pupil.Refusal("There are too few coins, or the avatar is still locked.");
        }

        pupil.Pay(price);
        Give(pupil, id);
    }

    private static bool Owns(Pupil pupil, string id) => (bool?)pupil.Get($"avatars/{id}/isActive") == true;

    private static JToken? WithId(JToken? items, string id) => items?.FirstOrDefault(item => (string?)item["id"] == id);
}
