/*
 * Maps a short name to one RequestManager routine with fixed arguments, so that the wire tests and
 * the local-server tests run the same calls. The caller runs the returned routine in its session,
 * and the completion then receives the answer's envelope. The arguments are part of both tests'
 * expectations: changing a value here changes the expected address, body or verdict there.
 */
using System.Collections;
using Anatomy.Server.Api;
using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Endpoints;

namespace Anatomy.Tests.Server;

/// <summary>Each facade routine by a short name, with fixed arguments; the completion gets the envelope.</summary>
internal static class FacadeRoutines
{
    /// <summary>
    /// The lambdas around done let each routine keep its own envelope type and pass it on as the
    /// common CallBackMessage. A name that is not in the switch throws at once, before any routine
    /// exists.
    /// </summary>
    public static IEnumerator Of(string name, Action<CallBackMessage?> done)
    {
        // Looked up on each call, after the test has opened its session, and not held across
        // tests.
        var r = RequestManager.Instance;
        // Some arguments are chosen for their edge cases. A null must still appear as an empty
        // query value, as in "status=", and "a/b c" must be escaped to "a%2Fb%20c". The id
        // 58415055624044288 needs more than 32 bits, and "info0" and "info32" differ in whether a
        // type is sent.
        return name switch
        {
            "catalog" => r.CatalogRequestAsync(7, 5, null, m => done(m)),
            "catalogByType" => r.CatalogByTypeRequestAsync(null, 3, 9, m => done(m), 1, 20),
            "info0" => r.CoursewareInfoRequestAsync(123, m => done(m), 0),
            "info32" => r.CoursewareInfoRequestAsync(123, m => done(m), 32),
            "path" => r.PathRequestAsync(58415055624044288, m => done(m)),
            "testPath" => r.SubjectTestPathRequestAsync(123, m => done(m)),
            "examList" => r.ExamListRequestAsync("a/b c", m => done(m)),
            "saveExam" => r.SaveExamRequestAsync(
                new SaveExamBodyData
                {
                    anatomyId = 99,
                    startTime = 1,
                    commitTime = 2,
                    coursewareId = 3,
                    modelId = 4,
                    score = 90,
                    contentDataList =
                    [
                        new SaveExamBody
                        {
                            // These four values come out in the nested contentDataList of the
                            // expected body. The anatomyId 99 set above does not appear there.
                            questionId = 5,
                            title = "心",
                            result = 2,
                            correctAnswer = 5,
                        },
                    ],
                },
                m => done(m)
            ),
            "login" => r.LoginRequestAsync(
                new LoginBodyData
                {
                    phoneNum = "138",
                    password = "pw",
                    loginPlatform = 1,
                },
                m => done(m)
            ),
            "carousel" => r.CarouselRequestAsync(4, m => done(m)),
            "itemByType" => r.ItemByTypeRequestAsync(9, null, m => done(m)),
            "createCatalog" => r.CreateCatalogRequestAsync("我的", 0, m => done(m)),
            "changeCatalog" => r.ChangeCatalogRequestAsync(8, "新", m => done(m)),
            "deleteCatalog" => r.DeleteCatalogRequestAsync(8, m => done(m)),
            "getCatalog" => r.GetCatalogRequestAsync(1, null, m => done(m)),
            "hasAdd" => r.HasAddRequestAsync(2, 9, m => done(m)),
            "addList" => r.GetAddListRequestAsync(1, 10, null, 2, 9, m => done(m)),
            "modelRes" => r.GetModelResRequestAsync("9", "12", null, m => done(m)),
            "subject" => r.SubjectRequestAsync(12, m => done(m)),
            "main" => r.MainRequestAsync(2, 10, m => done(m)),
            "add" => r.AddRequestAsync(
                new AddBodyData
                {
                    id = 1,
                    chapterId = 2,
                    mainResourceId = "m",
                    resourceId = "r",
                    resourceName = "心",
                },
                m => done(m)
            ),
            "rename" => r.ChangeAddRequestAsync("5", "a/b", m => done(m)),
            "move" => r.MoveAddRequestAsync("5", "6", m => done(m)),
            "deleteAdd" => r.DeleteAddRequestAsync([3, 4], m => done(m)),
            "total" => r.TotalAddRequestAsync(1, m => done(m)),
            "examRoot" => r.RootExamRequestAsync(m => done(m)),
            _ => throw new ArgumentException(name),
        };
    }
}
