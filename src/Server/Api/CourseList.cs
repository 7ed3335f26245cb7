using StuntDrive.Server.Storage;

namespace StuntDrive.Server.Api;

/// <summary>One page of the shared courses.</summary>
public sealed record CourseList(IReadOnlyList<SharedCourse> Courses);
