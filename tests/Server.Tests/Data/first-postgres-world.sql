--
-- PostgreSQL database dump
--

\restrict 4xCy7p2bnLQnW2T10HvbHobVI899jKKfxQfB27gtflQwAldtVE4Mte8ZzUTyVaO

-- Dumped from database version 15.18 (Debian 15.18-0+deb12u1)
-- Dumped by pg_dump version 15.18 (Debian 15.18-0+deb12u1)

SET statement_timeout = 0;
SET lock_timeout = 0;
SET idle_in_transaction_session_timeout = 0;
SET client_encoding = 'UTF8';
SET standard_conforming_strings = on;
SELECT pg_catalog.set_config('search_path', '', false);
SET check_function_bodies = false;
SET xmloption = content;
SET client_min_messages = warning;
SET row_security = off;

--
-- Name: first_world; Type: SCHEMA; Schema: -; Owner: -
--

CREATE SCHEMA first_world;


SET default_tablespace = '';

SET default_table_access_method = heap;

--
-- Name: address_limits; Type: TABLE; Schema: first_world; Owner: -
--

CREATE TABLE first_world.address_limits (
    address text NOT NULL,
    name text NOT NULL,
    spent_until bigint NOT NULL
);


--
-- Name: answers; Type: TABLE; Schema: first_world; Owner: -
--

CREATE TABLE first_world.answers (
    player_id text NOT NULL,
    request_id text NOT NULL,
    answered bigint NOT NULL,
    answer text NOT NULL
);


--
-- Name: friends; Type: TABLE; Schema: first_world; Owner: -
--

CREATE TABLE first_world.friends (
    player_id text NOT NULL,
    friend_id text NOT NULL
);


--
-- Name: identities; Type: TABLE; Schema: first_world; Owner: -
--

CREATE TABLE first_world.identities (
    provider text NOT NULL,
    subject text NOT NULL,
    player_id text NOT NULL
);


--
-- Name: invitations; Type: TABLE; Schema: first_world; Owner: -
--

CREATE TABLE first_world.invitations (
    to_id text NOT NULL,
    from_id text NOT NULL
);


--
-- Name: players; Type: TABLE; Schema: first_world; Owner: -
--

CREATE TABLE first_world.players (
    id text NOT NULL,
    name text NOT NULL,
    name_key text,
    picture_id text,
    last_login bigint NOT NULL,
    explorer_rank bigint DEFAULT 1 NOT NULL,
    is_computer boolean NOT NULL,
    token_hash text
);


--
-- Name: portraits; Type: TABLE; Schema: first_world; Owner: -
--

CREATE TABLE first_world.portraits (
    player_id text NOT NULL,
    display_id text NOT NULL,
    png bytea NOT NULL,
    size bigint DEFAULT 0 NOT NULL
);


--
-- Name: scores; Type: TABLE; Schema: first_world; Owner: -
--

CREATE TABLE first_world.scores (
    board text NOT NULL,
    player_id text NOT NULL,
    value bigint NOT NULL,
    reached bigint NOT NULL
);


--
-- Name: settings; Type: TABLE; Schema: first_world; Owner: -
--

CREATE TABLE first_world.settings (
    id bigint NOT NULL,
    version bigint NOT NULL,
    text text NOT NULL,
    written bigint NOT NULL,
    CONSTRAINT settings_id_check CHECK ((id = 1))
);


--
-- Name: snapshots; Type: TABLE; Schema: first_world; Owner: -
--

CREATE TABLE first_world.snapshots (
    player_id text NOT NULL,
    json text NOT NULL
);


--
-- Name: states; Type: TABLE; Schema: first_world; Owner: -
--

CREATE TABLE first_world.states (
    player_id text NOT NULL,
    json text NOT NULL
);


--
-- Name: stored_bytes; Type: TABLE; Schema: first_world; Owner: -
--

CREATE TABLE first_world.stored_bytes (
    total bigint NOT NULL
);


--
-- Name: uploads; Type: TABLE; Schema: first_world; Owner: -
--

CREATE TABLE first_world.uploads (
    id text NOT NULL,
    player_id text NOT NULL,
    is_avatar boolean NOT NULL,
    png bytea,
    size bigint DEFAULT 0 NOT NULL,
    made bigint DEFAULT 0 NOT NULL
);


--
-- Name: world; Type: TABLE; Schema: first_world; Owner: -
--

CREATE TABLE first_world.world (
    version bigint NOT NULL,
    id text NOT NULL
);


--
-- Data for Name: address_limits; Type: TABLE DATA; Schema: first_world; Owner: -
--

INSERT INTO first_world.address_limits VALUES ('127.0.0.1', 'NewAccount', 1798546139403);


--
-- Data for Name: answers; Type: TABLE DATA; Schema: first_world; Owner: -
--



--
-- Data for Name: friends; Type: TABLE DATA; Schema: first_world; Owner: -
--

INSERT INTO first_world.friends VALUES ('d7679903e213b10b457c29ca', '02dd17cdc0093b07a1d0a624');
INSERT INTO first_world.friends VALUES ('02dd17cdc0093b07a1d0a624', 'd7679903e213b10b457c29ca');


--
-- Data for Name: identities; Type: TABLE DATA; Schema: first_world; Owner: -
--

INSERT INTO first_world.identities VALUES ('Device', '56fbd90846f0c17e50e05d59dfec7320bbb167ba2166b36586078d05474770a8', '02dd17cdc0093b07a1d0a624');
INSERT INTO first_world.identities VALUES ('Device', 'c5a0dc6abe0c72afe22e5f4c1d50811b16ef1659caa2edec583ff4d07565f90e', 'd7679903e213b10b457c29ca');
INSERT INTO first_world.identities VALUES ('Device', 'c439f867d027bf4c0139258508c23417888be5c9d6b74e810a66b10a8a4116b5', '75515e424edee0080e0f610d');


--
-- Data for Name: invitations; Type: TABLE DATA; Schema: first_world; Owner: -
--

INSERT INTO first_world.invitations VALUES ('75515e424edee0080e0f610d', '02dd17cdc0093b07a1d0a624');


--
-- Data for Name: players; Type: TABLE DATA; Schema: first_world; Owner: -
--

INSERT INTO first_world.players VALUES ('d7679903e213b10b457c29ca', 'red', 'red', NULL, 1798545239709, 1, false, '09d46e925e621dd09874d41a17cd2814cbf7f316482295663914c5b1af3129f0');
INSERT INTO first_world.players VALUES ('75515e424edee0080e0f610d', 'Cy', 'cy', '5b63674973096f75533da50a4ce7d8be', 1798545239725, 1, false, '2bbb20297e451e978e6cbee4a5988b77528af34d3d4633160bc4a8155b72b727');
INSERT INTO first_world.players VALUES ('02dd17cdc0093b07a1d0a624', 'Ada', 'ada', '39bb862a5ec518baf270f9a03c27369b', 1798545259990, 1, false, 'ff828fc31e9daac9ca7aa77804b0c239fd04af58d010bf38a9672919e6d311de');


--
-- Data for Name: portraits; Type: TABLE DATA; Schema: first_world; Owner: -
--

INSERT INTO first_world.portraits VALUES ('02dd17cdc0093b07a1d0a624', '01-0101-0102-0101-0102-0101-0102-0000-0000-0000-0000', '\x89504e470d0a1a0a0000000d49484452000000300000003008060000005702f9870000000473424954080808087c086488000001d4494441546881ed95a14ec3501486ff438260863037bb9005878504b7174030cf7b105024ec09103c0702310f12140882dc020a104020e447d08eaded69efed4d774ad2cf55dceebb3de7cb808686fa42729364dbdac31b923b241ff9c705c92d6b2f274876483e31cd27c9aeb55f21244719f231236bbf5c480e72e463f6ac3d3321d9223976b8c09864cbda3705c9a1837ccc89b5ef1c24bb51a4aed42be8827035ea11b463b81ab6417b84ab111cf452e01d8e007402ce77001c063a9483642fe0cb27e995f50899c069c0d92adf554c60b81aa5829612f22d00f781bb9fc504c0ba88bcf91c2ab342a1e16a940ada6b02d1bfe71d8065df1f72e40bc086883cb81ef09dc05985f288de7d56c99b2b0a373868a715aa305c0de7a05d57a8aa70359c832e9cc002c2d5700ada65025587ab111ef482c32d15b4ba4206e16ae4069db7428b0e572337e8cc091886aba106ad4dc02a5c0d35e8d405480e00f417a2e5473f2be8b915aa51b81aa9a09313a84bb81aa9a0a713a861b81a7341cf4ee0f81fc823723c881f6627f00c60d54ccb8f77006d11f9989dc0b7a1902f2b00d69058a15b3b1f6f6e446482c40586763e5ebc00d88f1fa61710917300bb002e01bc9ae9e57305605b44aead451a1a1a1a7ef901307cba11fcf4e3d40000000049454e44ae426082', 541);


--
-- Data for Name: scores; Type: TABLE DATA; Schema: first_world; Owner: -
--

INSERT INTO first_world.scores VALUES ('MG_LABOR_BS_MAX.DAY.2026-12-29', '02dd17cdc0093b07a1d0a624', 903, 1798545259860);
INSERT INTO first_world.scores VALUES ('MG_LABOR_TS_SUM.DAY.2026-12-29', '02dd17cdc0093b07a1d0a624', 924, 1798545259860);
INSERT INTO first_world.scores VALUES ('MG_LABOR_BS_MAX.DAY.2026-12-29', 'd7679903e213b10b457c29ca', 903, 1798545259874);
INSERT INTO first_world.scores VALUES ('MG_LABOR_TS_SUM.DAY.2026-12-29', 'd7679903e213b10b457c29ca', 935, 1798545259874);
INSERT INTO first_world.scores VALUES ('MG_LABOR_BS_MAX.DAY.2026-12-29', '75515e424edee0080e0f610d', 902, 1798545259879);
INSERT INTO first_world.scores VALUES ('MG_LABOR_TS_SUM.DAY.2026-12-29', '75515e424edee0080e0f610d', 928, 1798545259879);


--
-- Data for Name: settings; Type: TABLE DATA; Schema: first_world; Owner: -
--

INSERT INTO first_world.settings VALUES (1, 1, '{}', -11644473600000);


--
-- Data for Name: snapshots; Type: TABLE DATA; Schema: first_world; Owner: -
--

INSERT INTO first_world.snapshots VALUES ('02dd17cdc0093b07a1d0a624', '{"Number":1,"Body":"Ada''s gold"}');
INSERT INTO first_world.snapshots VALUES ('d7679903e213b10b457c29ca', '{"Number":1,"Body":"Bob''s gold"}');
INSERT INTO first_world.snapshots VALUES ('75515e424edee0080e0f610d', '{"Number":1,"Body":"Cy''s gold"}');


--
-- Data for Name: states; Type: TABLE DATA; Schema: first_world; Owner: -
--

INSERT INTO first_world.states VALUES ('02dd17cdc0093b07a1d0a624', '{"Currencies":{"CK":100,"RP":300,"MD":2},"Items":{"50001":1,"50002":10,"50003":10,"50004":10,"51001":2},"Statistics":{"PLANET_FOUND_21100":1,"ALIEN_GACHA_COUNT":1,"ALIEN_GENERATION_COUNT_0":1,"ALIEN_COMBAT_STAT":29,"ALIEN_LABOR_STAT":23,"ALIEN_TECH_STAT":26,"ALIEN_VITAL_STAT":30},"Today":{"Date":"2026-12-29T00:00:00Z","Counters":{"ALIEN_GACHA_COUNT":1,"ALIEN_GENERATION_COUNT_0":1,"MiniGameTodayPlayCount-Labor-1":1},"Quests":{"2300001":{"TID":2300001,"CurrentRecord":[0,0],"TTL":"2026-12-30T00:00:00Z"},"2300002":{"TID":2300002,"CurrentRecord":[0,0],"TTL":"2026-12-30T00:00:00Z"},"2300003":{"TID":2300003,"CurrentRecord":[0,0],"TTL":"2026-12-30T00:00:00Z"},"2300004":{"TID":2300004,"CurrentRecord":[0,0],"TTL":"2026-12-30T00:00:00Z"}},"Offers":{},"FriendsCollectedFrom":[],"RankedGames":[2],"HasLoginBonus":false,"DepartureWorth":0,"DepartureLimit":0},"Avatar":{"EquipPartsMap":{},"OwningPartsMap":{},"TotalStatValues":[0,0,0,0]},"Ships":{"80101":{"TID":80101,"Level":1,"Exp":0}},"LabSlots":[{"Index":0,"ResearchSpaceshipTID":0},{"Index":1,"ResearchSpaceshipTID":0}],"Buildings":[],"Quests":[],"Creatures":[{"UID":"3da193db-c245-1129-b31d-b0f9eb4c1d5e","PlayerAlienNumber":1,"Name":"","Generation":0,"CreateTime":"2026-12-29T11:53:59.744Z","BodyTID":91000,"PartTIDs":[910001,910102,910201,910302,910401,910502,0,0,0,0],"DisplayID":"01-0101-0102-0101-0102-0101-0102-0000-0000-0000-0000","CombatStat":29,"LaborStat":23,"TechStat":26,"VitalStat":30,"Abilities":[{"Kind":"AbilityKindAddOreCapacity","Params":[15],"Level":1,"UID":"3a30aebb-9d5b-7fb4-75d8-3b2634fc3e8c"}],"AssignedBuildingUID":"","RunningQuestID":""}],"CreaturesMade":1,"HadFreeCreature":true,"Candies":0,"BlackHoleLevel":0,"LastDeparture":"2026-12-29T11:53:59.413Z","AssemblySecondsBought":0,"Mails":[{"MailID":"3a67b1ee-e827-8708-73a6-c88ab524f9d9","CreateTime":"2026-12-29T11:53:59.413Z","ExpireTime":"2027-01-28T11:53:59.413Z","ItemId":53001,"ItemCount":3,"Title":{"Kr":"\uD658\uC601\uD569\uB2C8\uB2E4, \uD0D0\uD5D8\uAC00\uB2D8!","Us":"Welcome, explorer!","Jp":"\u3088\u3046\u3053\u305D\u3001\u63A2\u691C\u5BB6\u3055\u3093\uFF01"},"Message":{"Kr":"\uC0C8\uB85C\uC6B4 \uC5EC\uD589\uC5D0\uB294 \uC0C8 \uC637\uC774 \uC5B4\uC6B8\uB9AC\uC8E0. \uB098\uC758 \uBCC4 \uBD80\uD2F0\uD06C\uC5D0\uC11C \uC774 \uD2F0\uCF13\uC744 \uC0AC\uC6A9\uD574 \uBCF4\uC138\uC694.","Us":"Every journey deserves a new outfit. Spend these tickets in the boutique on your home star.","Jp":"\u65C5\u7ACB\u3061\u306B\u306F\u65B0\u3057\u3044\u670D\u304C\u3074\u3063\u305F\u308A\u3002\u308F\u305F\u3057\u306E\u661F\u306E\u30D6\u30C6\u30A3\u30C3\u30AF\u3067\u3053\u306E\u30C1\u30B1\u30C3\u30C8\u3092\u4F7F\u3063\u3066\u307F\u307E\u3057\u3087\u3046\u3002"}}],"LoginBonusesClaimed":0,"Achievements":{"2310101":{"TID":2310101,"CurrentRecord":[21200,0]},"2310201":{"TID":2310201,"CurrentRecord":[11000,0]},"2310301":{"TID":2310301,"CurrentRecord":[0,0]},"2310401":{"TID":2310401,"CurrentRecord":[1,0],"CompleteTime":"2026-12-29T11:53:59.744Z"},"2310501":{"TID":2310501,"CurrentRecord":[1,0]},"2310601":{"TID":2310601,"CurrentRecord":[29,0]},"2310701":{"TID":2310701,"CurrentRecord":[23,0]},"2310801":{"TID":2310801,"CurrentRecord":[26,0]},"2310901":{"TID":2310901,"CurrentRecord":[30,0]},"2311001":{"TID":2311001,"CurrentRecord":[0,0]},"2311101":{"TID":2311101,"CurrentRecord":[0,0]},"2311201":{"TID":2311201,"CurrentRecord":[0,0]}},"ClaimedAchievements":[],"MiniGamePlays":[{"Id":"473f5026-cdc8-9514-4d0f-933c87b5f595","Game":2,"Start":"2026-12-29T11:53:59.799Z","AvatarStat":0,"BonusStat":23,"IsFinished":true}],"TutorialChapters":{},"RateLimits":{},"UidsMade":4}');
INSERT INTO first_world.states VALUES ('75515e424edee0080e0f610d', '{"Currencies":{"CK":100,"RP":300,"MD":2},"Items":{"50001":1,"50002":10,"50003":10,"50004":10,"51001":2},"Statistics":{"PLANET_FOUND_21100":1,"ALIEN_GACHA_COUNT":1,"ALIEN_GENERATION_COUNT_0":1,"ALIEN_COMBAT_STAT":23,"ALIEN_LABOR_STAT":29,"ALIEN_TECH_STAT":25,"ALIEN_VITAL_STAT":41},"Today":{"Date":"2026-12-29T00:00:00Z","Counters":{"ALIEN_GACHA_COUNT":1,"ALIEN_GENERATION_COUNT_0":1,"MiniGameTodayPlayCount-Labor-1":1},"Quests":{"2300001":{"TID":2300001,"CurrentRecord":[0,0],"TTL":"2026-12-30T00:00:00Z"},"2300002":{"TID":2300002,"CurrentRecord":[0,0],"TTL":"2026-12-30T00:00:00Z"},"2300003":{"TID":2300003,"CurrentRecord":[0,0],"TTL":"2026-12-30T00:00:00Z"},"2300004":{"TID":2300004,"CurrentRecord":[0,0],"TTL":"2026-12-30T00:00:00Z"}},"Offers":{},"FriendsCollectedFrom":[],"RankedGames":[2],"HasLoginBonus":false,"DepartureWorth":0,"DepartureLimit":0},"Avatar":{"EquipPartsMap":{},"OwningPartsMap":{},"TotalStatValues":[0,0,0,0]},"Ships":{"80101":{"TID":80101,"Level":1,"Exp":0}},"LabSlots":[{"Index":0,"ResearchSpaceshipTID":0},{"Index":1,"ResearchSpaceshipTID":0}],"Buildings":[],"Quests":[],"Creatures":[{"UID":"d5c34dd6-bdf6-0dd5-0c10-5e8147a7dd5e","PlayerAlienNumber":1,"Name":"","Generation":0,"CreateTime":"2026-12-29T11:53:59.835Z","BodyTID":95000,"PartTIDs":[950003,950101,950203,950301,950403,950503,0,0,0,0],"DisplayID":"05-0103-0101-0103-0101-0103-0103-0000-0000-0000-0000","CombatStat":23,"LaborStat":29,"TechStat":25,"VitalStat":41,"Abilities":[{"Kind":"AbilityKindAddSellPrice","Params":[4],"Level":1,"UID":"3a3fa2b8-8797-9929-d2f6-35a624577733"}],"AssignedBuildingUID":"","RunningQuestID":""}],"CreaturesMade":1,"HadFreeCreature":true,"Candies":0,"BlackHoleLevel":0,"LastDeparture":"2026-12-29T11:53:59.725Z","AssemblySecondsBought":0,"Mails":[{"MailID":"c2a8a628-d1ed-bab5-c2f8-eb0ec5ced6f2","CreateTime":"2026-12-29T11:53:59.725Z","ExpireTime":"2027-01-28T11:53:59.725Z","ItemId":53001,"ItemCount":3,"Title":{"Kr":"\uD658\uC601\uD569\uB2C8\uB2E4, \uD0D0\uD5D8\uAC00\uB2D8!","Us":"Welcome, explorer!","Jp":"\u3088\u3046\u3053\u305D\u3001\u63A2\u691C\u5BB6\u3055\u3093\uFF01"},"Message":{"Kr":"\uC0C8\uB85C\uC6B4 \uC5EC\uD589\uC5D0\uB294 \uC0C8 \uC637\uC774 \uC5B4\uC6B8\uB9AC\uC8E0. \uB098\uC758 \uBCC4 \uBD80\uD2F0\uD06C\uC5D0\uC11C \uC774 \uD2F0\uCF13\uC744 \uC0AC\uC6A9\uD574 \uBCF4\uC138\uC694.","Us":"Every journey deserves a new outfit. Spend these tickets in the boutique on your home star.","Jp":"\u65C5\u7ACB\u3061\u306B\u306F\u65B0\u3057\u3044\u670D\u304C\u3074\u3063\u305F\u308A\u3002\u308F\u305F\u3057\u306E\u661F\u306E\u30D6\u30C6\u30A3\u30C3\u30AF\u3067\u3053\u306E\u30C1\u30B1\u30C3\u30C8\u3092\u4F7F\u3063\u3066\u307F\u307E\u3057\u3087\u3046\u3002"}}],"LoginBonusesClaimed":0,"Achievements":{"2310101":{"TID":2310101,"CurrentRecord":[21200,0]},"2310201":{"TID":2310201,"CurrentRecord":[11000,0]},"2310301":{"TID":2310301,"CurrentRecord":[0,0]},"2310401":{"TID":2310401,"CurrentRecord":[1,0],"CompleteTime":"2026-12-29T11:53:59.835Z"},"2310501":{"TID":2310501,"CurrentRecord":[1,0]},"2310601":{"TID":2310601,"CurrentRecord":[23,0]},"2310701":{"TID":2310701,"CurrentRecord":[29,0]},"2310801":{"TID":2310801,"CurrentRecord":[25,0]},"2310901":{"TID":2310901,"CurrentRecord":[41,0]},"2311001":{"TID":2311001,"CurrentRecord":[0,0]},"2311101":{"TID":2311101,"CurrentRecord":[0,0]},"2311201":{"TID":2311201,"CurrentRecord":[0,0]}},"ClaimedAchievements":[],"MiniGamePlays":[{"Id":"16dc717f-a638-25ca-691c-b32310aede9b","Game":2,"Start":"2026-12-29T11:53:59.854Z","AvatarStat":0,"BonusStat":29,"IsFinished":true}],"TutorialChapters":{},"RateLimits":{},"UidsMade":4}');
INSERT INTO first_world.states VALUES ('d7679903e213b10b457c29ca', '{"Currencies":{"CK":100,"RP":300,"MD":2},"Items":{"50001":1,"50002":10,"50003":10,"50004":10,"51001":2},"Statistics":{"PLANET_FOUND_21100":1,"ALIEN_GACHA_COUNT":1,"ALIEN_GENERATION_COUNT_0":1,"ALIEN_COMBAT_STAT":22,"ALIEN_LABOR_STAT":36,"ALIEN_TECH_STAT":19,"ALIEN_VITAL_STAT":13},"Today":{"Date":"2026-12-29T00:00:00Z","Counters":{"ALIEN_GACHA_COUNT":1,"ALIEN_GENERATION_COUNT_0":1,"MiniGameTodayPlayCount-Labor-1":1},"Quests":{"2300001":{"TID":2300001,"CurrentRecord":[0,0],"TTL":"2026-12-30T00:00:00Z"},"2300002":{"TID":2300002,"CurrentRecord":[0,0],"TTL":"2026-12-30T00:00:00Z"},"2300003":{"TID":2300003,"CurrentRecord":[0,0],"TTL":"2026-12-30T00:00:00Z"},"2300004":{"TID":2300004,"CurrentRecord":[0,0],"TTL":"2026-12-30T00:00:00Z"}},"Offers":{},"FriendsCollectedFrom":[],"RankedGames":[2],"HasLoginBonus":false,"DepartureWorth":0,"DepartureLimit":0},"Avatar":{"EquipPartsMap":{},"OwningPartsMap":{},"TotalStatValues":[0,0,0,0]},"Ships":{"80101":{"TID":80101,"Level":1,"Exp":0}},"LabSlots":[{"Index":0,"ResearchSpaceshipTID":0},{"Index":1,"ResearchSpaceshipTID":0}],"Buildings":[],"Quests":[],"Creatures":[{"UID":"93c3bd70-adf7-e187-6d93-bc2fe9190724","PlayerAlienNumber":1,"Name":"","Generation":0,"CreateTime":"2026-12-29T11:53:59.817Z","BodyTID":94000,"PartTIDs":[940001,940103,940202,940301,940402,940502,0,0,0,0],"DisplayID":"04-0101-0103-0102-0101-0102-0102-0000-0000-0000-0000","CombatStat":22,"LaborStat":36,"TechStat":19,"VitalStat":13,"Abilities":[{"Kind":"AbilityKindAddOreRate","Params":[4],"Level":1,"UID":"10db1269-249f-5df9-96c4-ed78a17a95bc"}],"AssignedBuildingUID":"","RunningQuestID":""}],"CreaturesMade":1,"HadFreeCreature":true,"Candies":0,"BlackHoleLevel":0,"LastDeparture":"2026-12-29T11:53:59.709Z","AssemblySecondsBought":0,"Mails":[{"MailID":"1a1e11e8-7653-6fad-80f2-79e1dc90a791","CreateTime":"2026-12-29T11:53:59.709Z","ExpireTime":"2027-01-28T11:53:59.709Z","ItemId":53001,"ItemCount":3,"Title":{"Kr":"\uD658\uC601\uD569\uB2C8\uB2E4, \uD0D0\uD5D8\uAC00\uB2D8!","Us":"Welcome, explorer!","Jp":"\u3088\u3046\u3053\u305D\u3001\u63A2\u691C\u5BB6\u3055\u3093\uFF01"},"Message":{"Kr":"\uC0C8\uB85C\uC6B4 \uC5EC\uD589\uC5D0\uB294 \uC0C8 \uC637\uC774 \uC5B4\uC6B8\uB9AC\uC8E0. \uB098\uC758 \uBCC4 \uBD80\uD2F0\uD06C\uC5D0\uC11C \uC774 \uD2F0\uCF13\uC744 \uC0AC\uC6A9\uD574 \uBCF4\uC138\uC694.","Us":"Every journey deserves a new outfit. Spend these tickets in the boutique on your home star.","Jp":"\u65C5\u7ACB\u3061\u306B\u306F\u65B0\u3057\u3044\u670D\u304C\u3074\u3063\u305F\u308A\u3002\u308F\u305F\u3057\u306E\u661F\u306E\u30D6\u30C6\u30A3\u30C3\u30AF\u3067\u3053\u306E\u30C1\u30B1\u30C3\u30C8\u3092\u4F7F\u3063\u3066\u307F\u307E\u3057\u3087\u3046\u3002"}}],"LoginBonusesClaimed":0,"Achievements":{"2310101":{"TID":2310101,"CurrentRecord":[21200,0]},"2310201":{"TID":2310201,"CurrentRecord":[11000,0]},"2310301":{"TID":2310301,"CurrentRecord":[0,0]},"2310401":{"TID":2310401,"CurrentRecord":[1,0],"CompleteTime":"2026-12-29T11:53:59.817Z"},"2310501":{"TID":2310501,"CurrentRecord":[1,0]},"2310601":{"TID":2310601,"CurrentRecord":[22,0]},"2310701":{"TID":2310701,"CurrentRecord":[36,0]},"2310801":{"TID":2310801,"CurrentRecord":[19,0]},"2310901":{"TID":2310901,"CurrentRecord":[13,0]},"2311001":{"TID":2311001,"CurrentRecord":[0,0]},"2311101":{"TID":2311101,"CurrentRecord":[0,0]},"2311201":{"TID":2311201,"CurrentRecord":[0,0]}},"ClaimedAchievements":[],"MiniGamePlays":[{"Id":"660382ac-3f45-8d44-3adb-481df4b3afce","Game":2,"Start":"2026-12-29T11:53:59.83Z","AvatarStat":0,"BonusStat":36,"IsFinished":true}],"TutorialChapters":{},"RateLimits":{},"UidsMade":4}');


--
-- Data for Name: stored_bytes; Type: TABLE DATA; Schema: first_world; Owner: -
--

INSERT INTO first_world.stored_bytes VALUES (2164);


--
-- Data for Name: uploads; Type: TABLE DATA; Schema: first_world; Owner: -
--

INSERT INTO first_world.uploads VALUES ('5b63674973096f75533da50a4ce7d8be', '75515e424edee0080e0f610d', true, '\x89504e470d0a1a0a0000000d49484452000000300000003008060000005702f9870000000473424954080808087c086488000001d4494441546881ed95a14ec3501486ff438260863037bb9005878504b7174030cf7b105024ec09103c0702310f12140882dc020a104020e447d08eaded69efed4d774ad2cf55dceebb3de7cb808686fa42729364dbdac31b923b241ff9c705c92d6b2f274876483e31cd27c9aeb55f21244719f231236bbf5c480e72e463f6ac3d3321d9223976b8c09864cbda3705c9a1837ccc89b5ef1c24bb51a4aed42be8827035ea11b463b81ab6417b84ab111cf452e01d8e007402ce77001c063a9483642fe0cb27e995f50899c069c0d92adf554c60b81aa5829612f22d00f781bb9fc504c0ba88bcf91c2ab342a1e16a940ada6b02d1bfe71d8065df1f72e40bc086883cb81ef09dc05985f288de7d56c99b2b0a373868a715aa305c0de7a05d57a8aa70359c832e9cc002c2d5700ada65025587ab111ef482c32d15b4ba4206e16ae4069db7428b0e572337e8cc091886aba106ad4dc02a5c0d35e8d405480e00f417a2e5473f2be8b915aa51b81aa9a09313a84bb81aa9a0a713a861b81a7341cf4ee0f81fc823723c881f6627f00c60d54ccb8f77006d11f9989dc0b7a1902f2b00d69058a15b3b1f6f6e446482c40586763e5ebc00d88f1fa61710917300bb002e01bc9ae9e57305605b44aead451a1a1a1a7ef901307cba11fcf4e3d40000000049454e44ae426082', 541, 1798545259963);
INSERT INTO first_world.uploads VALUES ('39bb862a5ec518baf270f9a03c27369b', '02dd17cdc0093b07a1d0a624', true, '\x89504e470d0a1a0a0000000d49484452000000300000003008060000005702f9870000000473424954080808087c086488000001d4494441546881ed95a14ec3501486ff438260863037bb9005878504b7174030cf7b105024ec09103c0702310f12140882dc020a104020e447d08eaded69efed4d774ad2cf55dceebb3de7cb808686fa42729364dbdac31b923b241ff9c705c92d6b2f274876483e31cd27c9aeb55f21244719f231236bbf5c480e72e463f6ac3d3321d9223976b8c09864cbda3705c9a1837ccc89b5ef1c24bb51a4aed42be8827035ea11b463b81ab6417b84ab111cf452e01d8e007402ce77001c063a9483642fe0cb27e995f50899c069c0d92adf554c60b81aa5829612f22d00f781bb9fc504c0ba88bcf91c2ab342a1e16a940ada6b02d1bfe71d8065df1f72e40bc086883cb81ef09dc05985f288de7d56c99b2b0a373868a715aa305c0de7a05d57a8aa70359c832e9cc002c2d5700ada65025587ab111ef482c32d15b4ba4206e16ae4069db7428b0e572337e8cc091886aba106ad4dc02a5c0d35e8d405480e00f417a2e5473f2be8b915aa51b81aa9a09313a84bb81aa9a0a713a861b81a7341cf4ee0f81fc823723c881f6627f00c60d54ccb8f77006d11f9989dc0b7a1902f2b00d69058a15b3b1f6f6e446482c40586763e5ebc00d88f1fa61710917300bb002e01bc9ae9e57305605b44aead451a1a1a1a7ef901307cba11fcf4e3d40000000049454e44ae426082', 541, 1798545259974);
INSERT INTO first_world.uploads VALUES ('e87315dc48b59bbd72cefafb931310e3', '75515e424edee0080e0f610d', false, '\x89504e470d0a1a0a0000000d49484452000000300000003008060000005702f9870000000473424954080808087c086488000001d4494441546881ed95a14ec3501486ff438260863037bb9005878504b7174030cf7b105024ec09103c0702310f12140882dc020a104020e447d08eaded69efed4d774ad2cf55dceebb3de7cb808686fa42729364dbdac31b923b241ff9c705c92d6b2f274876483e31cd27c9aeb55f21244719f231236bbf5c480e72e463f6ac3d3321d9223976b8c09864cbda3705c9a1837ccc89b5ef1c24bb51a4aed42be8827035ea11b463b81ab6417b84ab111cf452e01d8e007402ce77001c063a9483642fe0cb27e995f50899c069c0d92adf554c60b81aa5829612f22d00f781bb9fc504c0ba88bcf91c2ab342a1e16a940ada6b02d1bfe71d8065df1f72e40bc086883cb81ef09dc05985f288de7d56c99b2b0a373868a715aa305c0de7a05d57a8aa70359c832e9cc002c2d5700ada65025587ab111ef482c32d15b4ba4206e16ae4069db7428b0e572337e8cc091886aba106ad4dc02a5c0d35e8d405480e00f417a2e5473f2be8b915aa51b81aa9a09313a84bb81aa9a0a713a861b81a7341cf4ee0f81fc823723c881f6627f00c60d54ccb8f77006d11f9989dc0b7a1902f2b00d69058a15b3b1f6f6e446482c40586763e5ebc00d88f1fa61710917300bb002e01bc9ae9e57305605b44aead451a1a1a1a7ef901307cba11fcf4e3d40000000049454e44ae426082', 541, 1798545259982);


--
-- Data for Name: world; Type: TABLE DATA; Schema: first_world; Owner: -
--

INSERT INTO first_world.world VALUES (3, 'c76dd946-247a-48a8-9b09-d774bc0e394b');


--
-- Name: address_limits address_limits_pkey; Type: CONSTRAINT; Schema: first_world; Owner: -
--

ALTER TABLE ONLY first_world.address_limits
    ADD CONSTRAINT address_limits_pkey PRIMARY KEY (address, name);


--
-- Name: answers answers_pkey; Type: CONSTRAINT; Schema: first_world; Owner: -
--

ALTER TABLE ONLY first_world.answers
    ADD CONSTRAINT answers_pkey PRIMARY KEY (player_id, request_id);


--
-- Name: friends friends_pkey; Type: CONSTRAINT; Schema: first_world; Owner: -
--

ALTER TABLE ONLY first_world.friends
    ADD CONSTRAINT friends_pkey PRIMARY KEY (player_id, friend_id);


--
-- Name: identities identities_pkey; Type: CONSTRAINT; Schema: first_world; Owner: -
--

ALTER TABLE ONLY first_world.identities
    ADD CONSTRAINT identities_pkey PRIMARY KEY (provider, subject);


--
-- Name: identities identities_player_id_provider_key; Type: CONSTRAINT; Schema: first_world; Owner: -
--

ALTER TABLE ONLY first_world.identities
    ADD CONSTRAINT identities_player_id_provider_key UNIQUE (player_id, provider);


--
-- Name: invitations invitations_pkey; Type: CONSTRAINT; Schema: first_world; Owner: -
--

ALTER TABLE ONLY first_world.invitations
    ADD CONSTRAINT invitations_pkey PRIMARY KEY (to_id, from_id);


--
-- Name: players players_name_key_key; Type: CONSTRAINT; Schema: first_world; Owner: -
--

ALTER TABLE ONLY first_world.players
    ADD CONSTRAINT players_name_key_key UNIQUE (name_key);


--
-- Name: players players_pkey; Type: CONSTRAINT; Schema: first_world; Owner: -
--

ALTER TABLE ONLY first_world.players
    ADD CONSTRAINT players_pkey PRIMARY KEY (id);


--
-- Name: players players_token_hash_key; Type: CONSTRAINT; Schema: first_world; Owner: -
--

ALTER TABLE ONLY first_world.players
    ADD CONSTRAINT players_token_hash_key UNIQUE (token_hash);


--
-- Name: portraits portraits_pkey; Type: CONSTRAINT; Schema: first_world; Owner: -
--

ALTER TABLE ONLY first_world.portraits
    ADD CONSTRAINT portraits_pkey PRIMARY KEY (player_id, display_id);


--
-- Name: scores scores_pkey; Type: CONSTRAINT; Schema: first_world; Owner: -
--

ALTER TABLE ONLY first_world.scores
    ADD CONSTRAINT scores_pkey PRIMARY KEY (board, player_id);


--
-- Name: settings settings_pkey; Type: CONSTRAINT; Schema: first_world; Owner: -
--

ALTER TABLE ONLY first_world.settings
    ADD CONSTRAINT settings_pkey PRIMARY KEY (id);


--
-- Name: snapshots snapshots_pkey; Type: CONSTRAINT; Schema: first_world; Owner: -
--

ALTER TABLE ONLY first_world.snapshots
    ADD CONSTRAINT snapshots_pkey PRIMARY KEY (player_id);


--
-- Name: states states_pkey; Type: CONSTRAINT; Schema: first_world; Owner: -
--

ALTER TABLE ONLY first_world.states
    ADD CONSTRAINT states_pkey PRIMARY KEY (player_id);


--
-- Name: uploads uploads_pkey; Type: CONSTRAINT; Schema: first_world; Owner: -
--

ALTER TABLE ONLY first_world.uploads
    ADD CONSTRAINT uploads_pkey PRIMARY KEY (id);


--
-- Name: answers_by_time; Type: INDEX; Schema: first_world; Owner: -
--

CREATE INDEX answers_by_time ON first_world.answers USING btree (player_id, answered);


--
-- Name: players_by_login; Type: INDEX; Schema: first_world; Owner: -
--

CREATE INDEX players_by_login ON first_world.players USING btree (last_login);


--
-- Name: scores_by_rank; Type: INDEX; Schema: first_world; Owner: -
--

CREATE INDEX scores_by_rank ON first_world.scores USING btree (board, value DESC, reached, player_id);


--
-- Name: uploads_by_player; Type: INDEX; Schema: first_world; Owner: -
--

CREATE INDEX uploads_by_player ON first_world.uploads USING btree (player_id);


--
-- Name: answers answers_player_id_fkey; Type: FK CONSTRAINT; Schema: first_world; Owner: -
--

ALTER TABLE ONLY first_world.answers
    ADD CONSTRAINT answers_player_id_fkey FOREIGN KEY (player_id) REFERENCES first_world.players(id);


--
-- Name: friends friends_friend_id_fkey; Type: FK CONSTRAINT; Schema: first_world; Owner: -
--

ALTER TABLE ONLY first_world.friends
    ADD CONSTRAINT friends_friend_id_fkey FOREIGN KEY (friend_id) REFERENCES first_world.players(id);


--
-- Name: friends friends_player_id_fkey; Type: FK CONSTRAINT; Schema: first_world; Owner: -
--

ALTER TABLE ONLY first_world.friends
    ADD CONSTRAINT friends_player_id_fkey FOREIGN KEY (player_id) REFERENCES first_world.players(id);


--
-- Name: identities identities_player_id_fkey; Type: FK CONSTRAINT; Schema: first_world; Owner: -
--

ALTER TABLE ONLY first_world.identities
    ADD CONSTRAINT identities_player_id_fkey FOREIGN KEY (player_id) REFERENCES first_world.players(id);


--
-- Name: invitations invitations_from_id_fkey; Type: FK CONSTRAINT; Schema: first_world; Owner: -
--

ALTER TABLE ONLY first_world.invitations
    ADD CONSTRAINT invitations_from_id_fkey FOREIGN KEY (from_id) REFERENCES first_world.players(id);


--
-- Name: invitations invitations_to_id_fkey; Type: FK CONSTRAINT; Schema: first_world; Owner: -
--

ALTER TABLE ONLY first_world.invitations
    ADD CONSTRAINT invitations_to_id_fkey FOREIGN KEY (to_id) REFERENCES first_world.players(id);


--
-- Name: portraits portraits_player_id_fkey; Type: FK CONSTRAINT; Schema: first_world; Owner: -
--

ALTER TABLE ONLY first_world.portraits
    ADD CONSTRAINT portraits_player_id_fkey FOREIGN KEY (player_id) REFERENCES first_world.players(id);


--
-- Name: scores scores_player_id_fkey; Type: FK CONSTRAINT; Schema: first_world; Owner: -
--

ALTER TABLE ONLY first_world.scores
    ADD CONSTRAINT scores_player_id_fkey FOREIGN KEY (player_id) REFERENCES first_world.players(id);


--
-- Name: snapshots snapshots_player_id_fkey; Type: FK CONSTRAINT; Schema: first_world; Owner: -
--

ALTER TABLE ONLY first_world.snapshots
    ADD CONSTRAINT snapshots_player_id_fkey FOREIGN KEY (player_id) REFERENCES first_world.players(id);


--
-- Name: states states_player_id_fkey; Type: FK CONSTRAINT; Schema: first_world; Owner: -
--

ALTER TABLE ONLY first_world.states
    ADD CONSTRAINT states_player_id_fkey FOREIGN KEY (player_id) REFERENCES first_world.players(id);


--
-- Name: uploads uploads_player_id_fkey; Type: FK CONSTRAINT; Schema: first_world; Owner: -
--

ALTER TABLE ONLY first_world.uploads
    ADD CONSTRAINT uploads_player_id_fkey FOREIGN KEY (player_id) REFERENCES first_world.players(id);


--
-- PostgreSQL database dump complete
--

\unrestrict 4xCy7p2bnLQnW2T10HvbHobVI899jKKfxQfB27gtflQwAldtVE4Mte8ZzUTyVaO

