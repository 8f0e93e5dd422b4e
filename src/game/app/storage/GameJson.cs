using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Nimbro.IAP;
using Nimbro.Model;
using Nimbro.Tools;

namespace Quillory;

/// <summary>
/// The types that the game saves, reads from its files and exchanges with its services, whose code is generated as the
/// game is built; <see cref="JSon"/> writes them as its options say. A type that is written must be named here as it is at
/// run time, since it is written as the type of its value.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(ToolContext))]
[JsonSerializable(typeof(GuidContext))]
[JsonSerializable(typeof(List<QuestEntity>))]
[JsonSerializable(typeof(QuestEntity[]))]
[JsonSerializable(typeof(SecretWordContext))]
[JsonSerializable(typeof(SystemMessageContext))]
[JsonSerializable(typeof(SystemMessageEntity))]
[JsonSerializable(typeof(GroupLeaderboardContext))]
[JsonSerializable(typeof(List<GroupLeaderBoardEntity>))]
[JsonSerializable(typeof(Dictionary<string, GroupLeaderboardDTO>))]
[JsonSerializable(typeof(List<LeaderBoardEntity>))]
[JsonSerializable(typeof(FirebaseEntity))]
[JsonSerializable(typeof(GiftPackageContext))]
[JsonSerializable(typeof(ProductEntity[]))]
[JsonSerializable(typeof(List<ProductEntity>))]
[JsonSerializable(typeof(Dictionary<string, ProductEntity>))]
[JsonSerializable(typeof(Dictionary<string, LocalPriceInfo>))]
[JsonSerializable(typeof(PriceEntity[]))]
[JsonSerializable(typeof(OrderEntity[]))]
[JsonSerializable(typeof(List<PendingReward>))]
[JsonSerializable(typeof(Dictionary<string, AccountState>))]
[JsonSerializable(typeof(Dictionary<string, Dictionary<string, int>>))]
[JsonSerializable(typeof(List<AccountDebt>))]
[JsonSerializable(typeof(BoardData))]
[JsonSerializable(typeof(List<CrossLevelFileInfo>))]
[JsonSerializable(typeof(List<CrushLevelFileInfo>))]
[JsonSerializable(typeof(List<QuoteLevelData>))]
[JsonSerializable(typeof(WordDictionaryEntity))]
[JsonSerializable(typeof(GameController.PushServiceEntity))]
[JsonSerializable(typeof(CommHelper.TT1), TypeInfoPropertyName = "Location")]
[JsonSerializable(typeof(TableUploader.TT))]
[JsonSerializable(typeof(TableUploader.TT3))]
[JsonSerializable(typeof(List<TableUploader.TT4>))]
[JsonSerializable(typeof(ServiceAccountClient<FireBaseApi, FireBaseApiConfig>.Entity), TypeInfoPropertyName = "FireBaseGrant")]
[JsonSerializable(typeof(ServiceAccountClient<GoogleCloudApi, GoogleCloudApiConfig>.Entity), TypeInfoPropertyName = "CloudGrant")]
[JsonSerializable(typeof(TokenHeader))]
sealed partial class GameJson : JsonSerializerContext
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Added before any value of the assembly's types can be written.")]
    internal static void Add() => JSon.Generated(Default);
}
